/*
 * Builds a short-lived message card on a canvas of its own and removes it after a countdown. Show
 * does the building: it clears earlier toasts, attaches this component to the new canvas's object,
 * then fills in the text and, given a folder, a button. From then on Update alone drives the
 * lifetime, and destroying that object ends the toast.
 */
using System.Numerics;
using Zorpa.Engine;
using Zorpa.Platform.Ads.Views;

namespace Zorpa.Platform.Share;

/// <summary>
/// A toast along the bottom of the screen that names where a shared picture went, with an "Open folder"
/// button; it slides away by itself after a few seconds. A newer toast replaces the older one.
/// </summary>
public sealed class ShareToast : Component
{
    public const int SortingOrder = 30500;
    public const float Seconds = 6f;

    private float _left = Seconds;

    public Text Message { get; private set; } = null!;

    /// <summary>
    /// Null when Show got no folder, as when ScreenShare reports a failed save.
    /// </summary>
    public Button? OpenFolderButton { get; private set; }

    public static ShareToast Show(World world, string message, string? folder)
    {
        ArgumentNullException.ThrowIfNull(world);
        // Must run before the new component is added, or the search would find the new toast too.
        foreach (var old in world.FindObjectsOfType<ShareToast>()) world.Destroy(old.GameObject);
        var canvas = world.Ui.CreateCanvas("ShareToast", SortingOrder);
        canvas.ReferenceResolution = new Vector2(1080, 1920);
        var toast = canvas.GameObject.AddComponent<ShareToast>();
        var card = UiParts.Pinned(world, "ToastCard", canvas.Transform, new Vector2(0.5f, 0), new Vector2(1000, 250), new Vector2(0, 60));
        UiParts.Image(card, Sprite.RoundedRect("share-toast", 96, 96, 40, Color.White), new Color(0.12f, 0.14f, 0.2f, 0.94f), sliced: true, raycast: true);
        // With a button, the inset grows from 40 to 330 so the text stays clear of its 270 width.
        var text = UiParts.Stretched(world, "ToastText", card.Transform, 40, 24, folder == null ? 40 : 330, 24);
        toast.Message = UiParts.Text(text, message, 34, Color.White, TextAlign.Left);
        toast.Message.Wrap = true;
        if (folder != null)
        {
            var rt = UiParts.Pinned(world, "OpenFolder", card.Transform, new Vector2(1, 0.5f), new Vector2(270, 110), new Vector2(-165, 0));
            UiParts.Image(rt, Sprite.RoundedRect("share-button", 96, 96, 46, Color.White), new Color(0.26f, 0.62f, 0.96f), sliced: true, raycast: true);
            UiParts.Text(UiParts.Stretched(world, "Label", rt.Transform), "Open folder", 38, Color.White, bold: true);
            var button = rt.GameObject.AddComponent<Button>();
            button.OnClick += () =>
            {
                world.Audio.PlayOneShot("click", 0.7f);
                // Looked up at click time; without an opener the path is only logged.
                var opener = world.Services.Get<IFolderOpener>();
                if (opener == null) world.Log.Warning("No folder opener; the picture is in " + folder);
                else opener.OpenFolder(folder);
            };
            toast.OpenFolderButton = button;
        }
        card.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1);
        // Unscaled time, as in Update, keeps the toast moving while game time is paused.
        card.Transform.ScaleTo(1f, 0.25f).SetEase(Ease.OutBack).SetUnscaledTime();
        return toast;
    }

    protected override void Update()
    {
        _left -= Time.UnscaledDeltaTime;
        if (_left <= 0) World.Destroy(GameObject);
    }
}
