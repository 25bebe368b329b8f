using System.Numerics;

namespace Zorpa.Engine;

public sealed partial class World
{
    private UiSystem? _ui;

    /// <summary>The UI: canvases, layout, UI drawing and the pointer routing that puts UI above the world.</summary>
    public UiSystem Ui => _ui ??= new UiSystem(this);

    partial void InitUi() => _ui = new UiSystem(this);

    partial void RouteUiPointer(ref bool consumed) => consumed = Ui.Route();

    partial void QueryPointerOverUi(Vector2 screen, ref bool over) => over = Ui.IsPointerOver(screen);

    partial void BuildUiDraw(DrawList list) => Ui.Draw(list);
}
