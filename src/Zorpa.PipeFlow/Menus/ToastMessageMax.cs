using Zorpa.Common;
using static Zorpa.PipeFlow.PipeTheme;
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.PipeFlow;

/// <summary>The screens' toast: shows a message in a box that pops in, and closes it 3 seconds later.</summary>
public sealed class ToastMessageMax : Component
{
    public const float Seconds = 3f;

    private float _left;

    public Text msg = null!;
    public GameObject box = null!;

    /// <summary>Builds the toast on <paramref name="canvas"/>, just above the bottom bar.</summary>
    public static ToastMessageMax Build(Transform canvas)
    {
        var rt = Kit.Pinned(canvas, "Toast", new Vector2(0.5f, 0.5f), new Vector2(900, 150), new Vector2(0, -420));
        Kit.Image(rt, Kit.CardSprite, PipePalette.Ink.WithAlpha(0.9f));
        var toast = rt.GameObject.AddComponent<ToastMessageMax>();
        toast.box = rt.GameObject;
        toast.msg = Kit.Label(rt.Transform, "msg", "", 46, Color.White);
        rt.Transform.LocalScale = new Vector3(0, 0, 1);
        return toast;
    }

    /// <summary>Shows <paramref name="text"/>; a pending close is replaced by a new one 3 seconds from now.</summary>
    public void show(string text)
    {
        msg.Value = text;
        box.Transform.KillTweens();
        box.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1);
        box.Transform.ScaleTo(1f, 0.2f).SetEase(Ease.OutBack).SetUnscaledTime();
        _left = Seconds;
    }

    public bool IsShowing => box.Transform.LocalScale.X > 0.001f;

    protected override void Update()
    {
        if (_left <= 0) return;
        _left -= Time.UnscaledDeltaTime;
        if (_left <= 0) hide();
    }

    public void hide()
    {
        box.Transform.KillTweens();
        box.Transform.LocalScale = new Vector3(0, 0, 1);
    }
}
