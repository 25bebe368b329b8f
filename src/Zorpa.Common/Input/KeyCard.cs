using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.Common.Input;

/// <summary>
/// The card of a screen's keys, opened by F1 or ? and closed by Esc, F1, ? or its Close button. A screen
/// attaches one with its own lines (its keys are declared there, in one place). While the card shows it keeps
/// Esc from the screen under it, so closing the card does not also take the screen back.
/// </summary>
public sealed class KeyCard : Component
{
    /// <summary>The lines every play screen adds after its own.</summary>
    public static readonly KeyLine[] UndoLines =
    [
        new("Ctrl+Z or U", "undo"),
        new("Ctrl+Y, Ctrl+Shift+Z or Shift+U", "redo"),
    ];

    /// <summary>The lines of a menu, before the common ones.</summary>
    public static readonly KeyLine[] MenuLines = [new("Arrows", "move the ring the arrow's way")];

    /// <summary>The lines every screen ends with.</summary>
    public static readonly KeyLine[] CommonLines =
    [
        new("Tab / Shift+Tab", "move the ring over the buttons"),
        new("Enter or Space", "press the button under the ring"),
        new("Esc", "back"),
        new("F1 or ?", "this card"),
    ];

    private GameObject? _dialog;

    /// <summary>True while the card shows.</summary>
    public bool Showing => _dialog is { ActiveSelf: true };

    /// <summary>While this says false (the screen is off to a side), F1 leaves the card shut.</summary>
    public Func<bool>? Active { get; set; }

    /// <summary>The lines shown, in order.</summary>
    public IReadOnlyList<KeyLine> Lines { get; private set; } = [];

    /// <summary>Puts a keys card on its own canvas above the screen of <paramref name="world"/>.</summary>
    public static KeyCard Attach(World world, UiKit kit, string title, IReadOnlyList<KeyLine> lines)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(kit);
        ArgumentNullException.ThrowIfNull(lines);
        var canvas = kit.Canvas(world, "KeyCard", 900);
        var card = canvas.GameObject.AddComponent<KeyCard>();
        card.Lines = [.. lines, .. CommonLines];
        card.Build(kit, canvas.Transform, title);
        return card;
    }

    private void Build(UiKit kit, Transform parent, string title)
    {
        const float row = 74;
        var height = 350 + row * Lines.Count;
        _dialog = kit.Dialog(parent, "KeysDialog", new Vector2(1000, height), title);
        var card = _dialog.Transform.Find("Card")!;
        for (var i = 0; i < Lines.Count; i++)
        {
            var y = -170 - i * row;
            // Plain ink on the white card in every theme: outlined game fonts do not read at this size.
            kit.Label(kit.Pinned(card, "Keys" + i, UiAnchor.Top, new Vector2(430, row), new Vector2(-245, y)),
                Lines[i].Keys, 32, kit.Theme.Ink, TextStyle.Plain, TextAlign.Right).Wrap = false;
            kit.Label(kit.Pinned(card, "Does" + i, UiAnchor.Top, new Vector2(450, row), new Vector2(245, y)),
                Lines[i].Does, 32, kit.Theme.Ink, TextStyle.Plain, TextAlign.Left).Wrap = false;
        }
        kit.Button(kit.Pinned(card, "Close", UiAnchor.Bottom, new Vector2(360, 110), new Vector2(0, 40)),
            "Close", kit.Theme.DialogTitleColor, 48, Close);
    }

    /// <summary>Shows the card.</summary>
    public void Open()
    {
        if (_dialog == null || Showing) return;
        UiKit.Open(_dialog);
        Input.Reserve(Key.Escape, true);
    }

    /// <summary>Hides the card.</summary>
    public void Close()
    {
        if (_dialog == null || !Showing) return;
        UiKit.Close(_dialog);
        Input.Reserve(Key.Escape, false);
    }

    protected override void Update()
    {
        if (Showing && Input.ReservedKeyDown(Key.Escape))
        {
            Close();
            return;
        }
        if (!Showing && Active != null && !Active()) return;
        if (!PlayKeys.Help(Input)) return;
        if (Showing) Close();
        else Open();
    }

    protected override void OnDestroy() => Input.Reserve(Key.Escape, false);
}
