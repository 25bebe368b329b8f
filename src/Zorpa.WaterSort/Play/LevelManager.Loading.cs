using System.Numerics;
using Zorpa.Engine;
using Zorpa.Platform.Analytics;

namespace Zorpa.WaterSort;

public sealed partial class LevelManager
{
    private static readonly string[] SmallNumbers =
        Enumerable.Range(0, 200).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    private int _fittedWidth;
    private int _fittedHeight;

    /// <summary>True when the settings say a challenge level is being played.</summary>
    public bool ChallengeModeOn => !IsDaily && Prefs.GetInt("ChallengeMode", 0) == 1;

    private void LoadLevel()
    {
        if (ChallengeModeOn)
        {
            Progression("WaterSort  Challenge Level " + Level.no + " Started ");
            Timer?.SetActive(true);
            isChallenge = true;
            StartTimer(TimeMin);
            ProgressBar?.SetActive(false);
            MoveCount = TotalMoves;
            ShowMoves();
            LevelNumber?.SetActive(false);
            ChallengeNumber?.SetActive(true);
            isHiddenLevel = true;
        }
        else
        {
            Progression("WaterSort  Level " + Level.no + " Started ");
            Timer?.SetActive(false);
            ProgressBar?.SetActive(true);
            LevelNumber?.SetActive(true);
            ChallengeNumber?.SetActive(false);
            MoveCount = 0;
            ShowMoves();
        }

        var layout = ApplyLayout(Level.map.Count);
        var runs = Level.LiquidDataMap;
        for (var i = 0; i < runs.Count; i++)
        {
            var holder = CreateHolder(layout.Positions[i]);
            holder.Transform.LocalScale = HolderScale(layout);
            FitTouch(holder, layout);
            holder.Init(runs[i]);
            _holders.Add(holder);
            holdersNewBottleAdd.Add(holder);
        }
        RestoreExtraBottles();
        OfferRestartUndo();
        KeepSpareLayers();
        KeepDecisionBoard();
        CheckWinnableAtStart();
    }

    // New layers come only from pours into empty bottles, and the first of those comes before any layer has
    // emptied: a spare layer made now in each empty bottle (and one more for an extra bottle) keeps the first pours
    // from building one, and leaves each empty bottle's list of layers with room. The win test's log line is made
    // now too, for the same reason.
    private void KeepSpareLayers()
    {
        if (_holders.Count == 0) return;
        foreach (var h in _holders)
            if (h.TopLiquid == null) h.KeepSpareLayers(1);
        _holders[0].KeepSpareLayers(1);
        CheckingLine();
    }

    /// <summary>The most that bottles of two and three rows grow on a screen with height to spare.</summary>
    public const float MaxRowGrowth = 1.25f;

    // How much bottles of several rows grow, with the step between rows, to use the height a tall screen has
    // between the bars; 1 for one row and for screens without room to spare.
    private float _rowGrowth = 1f;

    /// <summary>Lays out <paramref name="count"/> bottles and fits the camera to the board.</summary>
    private BoardLayout ApplyLayout(int count)
    {
        _rowGrowth = 1f;
        var layout = Compute(count, rowHeightDiff);
        _rowGrowth = RowGrowth(layout);
        if (_rowGrowth > 1f) layout = Compute(count, rowHeightDiff * _rowGrowth);
        Layout = layout;
        CurrentRow = layout.Rows;
        FitCamera(layout);
        return layout;
    }

    private BoardLayout Compute(int count, float rowStep) => BoardLayout.Compute(count, Transform.Position, Transform.Right,
        minXDistanceBetweenHolders, rowStep, baseCameraOrthographicSize, cameraZoomFactor);

    // The board's height grows with the bottles and the row step alike; it may fill the room between the bars that the
    // width rule leaves, less the half unit a lifted bottle needs.
    private float RowGrowth(BoardLayout layout)
    {
        if (layout.Rows < 2 || World.Screen.Height <= 0) return 1f;
        var (top, bottom) = BarShares();
        var room = 2f * layout.OrthographicSizeFor(World.Screen.Width, World.Screen.Height) * (1f - top - bottom) - 0.5f;
        var scale = HolderScale(layout).Y;
        var tall = (layout.Rows - 1) * rowHeightDiff + (bottleBottomUnits + bottleTopUnits) * scale;
        return tall <= 0 ? 1f : Math.Clamp(room / tall, 1f, MaxRowGrowth);
    }

    // The shares of the screen's height kept for the top and bottom bars, a little margin included.
    private (float Top, float Bottom) BarShares()
    {
        if (barsCanvas == null) return (topBarShare, bottomBarShare);
        var height = barsCanvas.Size.Y;
        return (topBarHeight / height + 0.01f, bottomBarHeight / height + 0.01f);
    }

    /// <summary>
    /// The camera shows the board's width, with the board and the reach of a pour from its top row centred between
    /// the bars; when they would reach under the bars (wide screens) it backs off until they fit. Run again
    /// whenever the screen changes shape.
    /// </summary>
    private void FitCamera(BoardLayout layout)
    {
        _fittedWidth = World.Screen.Width;
        _fittedHeight = World.Screen.Height;
        var cam = _camera ?? World.MainCamera;
        if (cam == null) return;
        var low = Transform.Position.Y;
        var high = low;
        for (var i = 0; i < layout.Positions.Count; i++)
        {
            var y = layout.Positions[i].Y;
            if (i == 0 || y < low) low = y;
            if (i == 0 || y > high) high = y;
        }
        var scale = HolderScale(layout).Y;
        var (topShare, bottomShare) = BarShares();
        var (cameraY, size) = layout.Frame(_fittedWidth, _fittedHeight,
            low - bottleBottomUnits * scale, high + bottleTopUnits * scale + 0.5f, topShare, bottomShare);
        var p = cam.Transform.Position;
        cam.Transform.Position = new Vector3(p.X, cameraY, p.Z);
        cam.OrthographicSize = size;
        var halfWidth = size * _fittedWidth / Math.Max(1, _fittedHeight);
        PlayArea = new PlayArea(p.X - halfWidth, cameraY - size * (1 - 2 * bottomShare), p.X + halfWidth, cameraY + size * (1 - 2 * topShare));
    }

    // A little short of the column, so a tap between two bottles lifts neither.
    private void FitTouch(Holder holder, BoardLayout layout)
    {
        var scale = HolderScale(layout).X;
        if (scale > 0) holder.FitTouchWidth(minXDistanceBetweenHolders / scale - 0.1f);
    }

    private Vector3 HolderScale(BoardLayout layout)
    {
        var s = holderScaleByRows.Length == 0 ? 1f : holderScaleByRows[Math.Clamp(layout.Rows, 1, holderScaleByRows.Length) - 1];
        s *= _rowGrowth;
        return new Vector3(s, s, 1);
    }

    private Holder CreateHolder(Vector3 position)
    {
        var template = _holderTemplate ?? throw new InvalidOperationException("The level manager has no bottle template");
        var holder = template(null);
        holder.Transform.Position = new Vector3(position.X, position.Y, 0);
        holder.Transform.Rotation = Quaternion.Identity;
        return holder;
    }

    private void ShowMoves()
    {
        var text = MoveCountText(MoveCount);
        if (MoveCounterTxt != null) MoveCounterTxt.Value = text;
        if (MoveCounterCompleteTxt != null) MoveCounterCompleteTxt.Value = text;
    }

    private void Progression(string text) =>
        World.Services.Get<IAnalytics>()?.ProgressionEvent(ProgressionStatus.Start, text);

    /// <summary>The counter text; small counts come from a table so a move costs no string.</summary>
    private static string MoveCountText(int count) =>
        count >= 0 && count < SmallNumbers.Length ? SmallNumbers[count] : count.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
