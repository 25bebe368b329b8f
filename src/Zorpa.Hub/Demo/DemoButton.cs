/*
 * Builds a clickable button from world objects and answers the pointer. Create makes the parts,
 * adds the component last and hands it the plate, counter, coin and chime, so those fields are
 * null in a button made any other way. A press changes just the button's own scale and plate
 * colour; a click updates the count and text, plays the chime and restarts the coin's pop
 * coroutine.
 */
using System.Collections;
using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.Hub.Demo;

/// <summary>
/// A world button: dips while pressed, and on a click counts, plays a chime and pops its coin.
/// It stands in for the UI toolkit's button until that exists.
/// </summary>
internal sealed class DemoButton : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private static readonly Color Face = Color.FromHex("#3CCB6E");

    public SpriteRenderer Plate = null!;
    public TextMesh Counter = null!;
    public Transform Coin = null!;
    public AudioClip Chime = null!;

    private int _clicks;
    private Sequence? _pop;

    public int Clicks => _clicks;

    public static DemoButton Create(World world, Vector2 at)
    {
        var go = world.CreateObject("Demo Button");
        go.Transform.LocalPosition = new Vector3(at, 0);
        var size = new Vector2(2.6f, 0.82f);
        var plate = go.AddComponent<SpriteRenderer>();
        // Painted from white to light grey so that the renderer's colour gives the hue; a press
        // then needs only a darker shade of Face.
        plate.Sprite = Sprite.RoundedRect("demo-button", 120, 82, 40,
            Paint.Vertical(Color.FromHex("#FFFFFF"), Color.FromHex("#D7D7D7")), Color.FromHex("#1E8F4A"), 4);
        plate.DrawMode = SpriteDrawMode.Sliced;
        plate.Size = size;
        plate.Color = Face;
        go.AddComponent<BoxCollider2D>().Size = size;
        DemoScene.Text(world, "Label", "Tap me", Vector2.Zero, 0.32f, Color.White, Color.FromHex("#145C30"), 0.03f, go.Transform);

        var counter = DemoScene.Text(world, "Counter", "No taps yet", new Vector2(at.X, at.Y - 0.85f), 0.22f, Color.White,
            Color.Clear, 0);

        var coin = world.CreateObject("Coin");
        coin.Transform.LocalPosition = new Vector3(at.X - 1.2f, at.Y - 1.8f, 0);
        coin.AddComponent<SpriteRenderer>().Sprite = Sprite.Icon("demo-coin", IconKind.Coin, 72, Color.White);
        coin.AddComponent<Bobber>();

        var button = go.AddComponent<DemoButton>();
        button.Plate = plate;
        button.Counter = counter;
        button.Coin = coin.Transform;
        button.Chime = DemoSounds.Chime();
        return button;
    }

    public void OnPointerDown(PointerEventData e)
    {
        // Scale and colour are set outright, not multiplied, so repeated presses don't add up.
        // OnPointerUp has to undo both.
        Transform.LocalScale = new Vector3(0.95f, 0.92f, 1);
        Plate.Color = Face.Shade(0.85f);
    }

    public void OnPointerUp(PointerEventData e)
    {
        Transform.LocalScale = Vector3.One;
        Plate.Color = Face;
    }

    public void OnPointerClick(PointerEventData e)
    {
        _clicks++;
        Counter.Text = _clicks == 1 ? "Tapped once" : "Tapped " + _clicks + " times";
        // The third argument runs 1.06, 1.12, 1.18, then 1.00 on the fourth click, and repeats.
        // Without an audio device the sound is skipped.
        World.AudioDevice?.Play(Chime, 0.7f, 1f + 0.06f * (_clicks % 4), false);
        // Stop the earlier pop first, or two coroutines would write the coin's scale in the same
        // frames.
        StopCoroutine(_pop);
        _pop = StartCoroutine(Pop());
    }

    private IEnumerator Pop()
    {
        const float seconds = 0.35f;
        for (var t = 0f; t < seconds; t += Time.DeltaTime)
        {
            var k = t / seconds;
            // Half a sine wave, damped as k grows: about 1.28 at k = 0.25, 1.34 at 0.5 and 1.20 at
            // 0.75.
            var s = 1f + 0.45f * MathF.Sin(k * MathF.PI) * (1 - k * 0.5f);
            Coin.LocalScale = new Vector3(s, s, 1);
            yield return null;
        }
        // The loop ends before drawing k = 1, so the exact size is restored here.
        Coin.LocalScale = Vector3.One;
    }
}
