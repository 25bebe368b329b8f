using Zorpa.Common.Daily;
using Zorpa.Common.Puzzles;
using Zorpa.Common.UI;
using Zorpa.Engine;
using Zorpa.Platform.Clipboard;

namespace Zorpa.Hub.Sharing;

/// <summary>
/// The hub's "Play a code" panel: a share code typed or pasted (Ctrl+V) into the field opens, with "Play" or Enter, in
/// its game's play screen as a shared level, titled "Shared level", without prize, move limit or ad. A code that is
/// refused says why under the field.
/// </summary>
public sealed class CodePanel : Component
{
    /// <summary>Longer than any game's longest code, so a too-long paste is refused by the game with its cap.</summary>
    public const int MaxCodeChars = 4096;

    public GameObject? root;
    public Text? field;
    public Text? status;
    public ZorpaGameSelect? select;

    private readonly TypedField _field = new(MaxCodeChars);

    /// <summary>The code in the field.</summary>
    public string Code => _field.Text;

    /// <summary>What the panel says now.</summary>
    public string Status => status?.Value ?? "";

    /// <summary>True while the panel shows.</summary>
    public bool IsOpen => root is { ActiveSelf: true };

    public void Open()
    {
        root?.SetActive(true);
        TypedField.Hold(Input, true);
        SetCode("");
        Say("Type a code, or paste one with Ctrl+V.");
    }

    public void Close()
    {
        root?.SetActive(false);
        TypedField.Hold(Input, false);
    }

    /// <summary>Opens the code's level in its game, or says why not.</summary>
    public void Play()
    {
        var level = ShareCodes.Decode(Code, HubGames.Puzzles, out var game, out var problem);
        if (level == null || game == null)
        {
            Say("This code does not work: " + problem);
            Log.Warning("A share code was refused: " + problem);
            return;
        }
        if (World.Scenes.List.ByName(game.Info.PlayScene) is not { } scene || select == null)
        {
            Say(game.Info.DisplayName + " cannot be played here.");
            return;
        }
        Log.Info($"Playing a shared {game.Info.DisplayName} level.");
        Close();
        DailySession.Of(World).AskShared(level, game.Info.PlayScene);
        select.LoadGameScene(scene.BuildIndex);
    }

    protected override void Update()
    {
        if (!IsOpen) return;
        if (Input.BackPressed)
        {
            Close();
            return;
        }
        if (_field.Edit(Input, World.Services.Get<IClipboard>())) SetCode(_field.Text);
        if (TypedField.Entered(Input)) Play();
    }

    protected override void OnDestroy() => TypedField.Hold(Input, false);

    private void SetCode(string code)
    {
        _field.Set(code);
        // The field shows the end of a long code, where the typing is.
        const int shown = 40;
        var text = _field.Text;
        if (field != null) field.Value = (text.Length > shown ? "..." + text[^(shown - 3)..] : text) + "|";
    }

    private void Say(string text)
    {
        if (status != null) status.Value = text;
    }
}
