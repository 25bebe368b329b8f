using System.Collections;
using Zorpa.Engine;

namespace Zorpa.PipeFlow;

/// <summary>The cross-promotion, app-version and leaderboard requests: sequences the calling screen runs over frames.</summary>
public sealed partial class ServerComunication
{
    /// <summary>A cross-promotion picture arrived.</summary>
    public static event Action<Sprite>? onAdRecieved;

    /// <summary>The server announces another app version.</summary>
    public static event Action? onNewVersion;

    public static event Action? onSetUserName;
    public static event Action? onSetUserNameFailed;
    public static event Action? onSetHighscore;

    /// <summary>
    /// Asks for the cross-promotion; when its picture arrives and decodes, stores the store address and hands
    /// both on. A picture that is not an image (an error page) is logged and nothing is shown.
    /// </summary>
    public IEnumerator getAds(Action<Sprite, string>? received = null)
    {
        var answer = Request("vorservices?method=getAdsApp&device=google_play&name_app=rillwork");
        while (!answer.IsDone) yield return null;
        if (!Read(answer, "cross-promotion", out var root) || !root["content"].Exists) yield break;
        var store = ServerText.Address(root["url_store"]) ?? "";
        var content = ServerText.Address(root["content"]) ?? "";
        var address = Resolve(answer.Url, content) ?? content;
        _world.Log.Debug("getAds " + store);
        _world.Log.Debug("getAds " + address);
        var picture = Get(address, MaxPictureBytes, picture: true);
        while (!picture.IsDone) yield return null;
        _world.Log.Debug("loadImage " + address);
        if (picture.Error == null && !TypeFits(picture.ContentType, "image/png", "image/jpeg"))
        {
            _world.Log.Warning("The cross-promotion picture came as " + LogText.Cut(picture.ContentType) + ", not a picture; nothing is shown");
            yield break;
        }
        if (picture.Picture is not { } image)
        {
            _world.Log.Warning("The cross-promotion picture is not a picture (" + picture.PictureError + "); nothing is shown");
            yield break;
        }
        adStoreLink = store;
        var sprite = Sprite.FromImage("cross-promotion", image);
        onAdRecieved?.Invoke(sprite);
        received?.Invoke(sprite, store);
    }

    /// <summary>Asks for the app version; raises <see cref="onNewVersion"/> when it is not <see cref="GAME_VERSION"/>.</summary>
    public IEnumerator getGameVersion()
    {
        var answer = Request("vorservices?method=getAppVersion&app_name=rillwork&type=android");
        while (!answer.IsDone) yield return null;
        if (!Read(answer, "app version", out var root)) yield break;
        var version = ServerText.Value(root["version"]);
        _world.Log.Debug("getGameVersion " + ServerText.Value(root["id"]));
        _world.Log.Debug("getGameVersion " + version);
        if (version != null && version != GAME_VERSION) onNewVersion?.Invoke();
    }

    public IEnumerator setUserName(string userName)
    {
        var answer = Request("vorservices?method=setUserName&username=" + Uri.EscapeDataString(userName ?? "") + "&gamename=rillwork");
        while (!answer.IsDone) yield return null;
        if (!Read(answer, "user name", out var root)) yield break;
        _world.Log.Debug("setUserName " + LogText.Cut(answer.Text));
        if (IsSuccess(root)) onSetUserName?.Invoke();
        else onSetUserNameFailed?.Invoke();
    }

    public IEnumerator setHighScore(string userName, string score)
    {
        var answer = Request("vorservices?method=setHighScore&username=" + Uri.EscapeDataString(userName ?? "") + "&score=" + Uri.EscapeDataString(score ?? "") + "&gamename=rillwork");
        while (!answer.IsDone) yield return null;
        if (!Read(answer, "high score", out var root)) yield break;
        _world.Log.Debug("setHighScore " + LogText.Cut(answer.Text));
        if (IsSuccess(root)) onSetHighscore?.Invoke();
    }

    private HttpRequest Request(string pathAndQuery)
    {
        var url = serverURL + pathAndQuery;
        _world.Log.Debug("request url " + url);
        return Get(url, MaxAnswerBytes);
    }

    // A failed request or an answer that is not a JSON object is logged; the caller then ends.
    private bool Read(HttpRequest answer, string what, out JsonValue root)
    {
        root = JsonValue.Missing;
        if (answer.Error != null)
        {
            ReportFailure(what, answer.Error);
            return false;
        }
        if (JsonValue.TryParse(answer.Text ?? "", out root, out var error) && root.IsObject) return true;
        _world.Log.Warning("The level server's " + what + " answer is not a JSON object (" + error + "); ignored");
        return false;
    }

    private static bool IsSuccess(JsonValue root) => ServerText.Value(root["result"])?.Contains("SUCCESS", StringComparison.Ordinal) == true;
}
