using System.Numerics;
using Zorpa.Engine;

namespace Zorpa.PipeFlow;

/// <summary>
/// The intro story: smoke drifts over the dry garden while three texts follow each other every 8 seconds; the
/// little water drop walks in, tells the last text, floats up with a sparkle, the spring fills, and the story
/// ends in the level list with "intro" stored as 1. Skip goes straight there.
/// </summary>
public sealed class IntroControl : Component
{
    public const float TextSeconds = 8f;
    public const float Repeat = 0.2f;

    public Image water = null!;
    public RectTransform nhanvat = null!;
    public Image khoito = null!;
    public Image khoinho = null!;
    public GameObject hieuung = null!;
    public GameObject[] hieuungArray = [];
    public GameObject otext = null!;
    public GameObject[] textArray = [];
    public GameObject changeScene = null!;
    public GameObject showScene = null!;
    public int khoinhocount = 1;
    public int khoitocount = 1;
    public int textCount = 1;
    public int waterCount = 1;
    public int hieuUngCount;

    /// <summary>The character's three moves: in from the left, to the spring, and up into the air.</summary>
    public Vector2[] nhanvatStops = [new(-700, -420), new(-160, -420), new(140, -520), new(140, -200)];

    protected override void Start()
    {
        InvokeRepeating(nameof(AnimKhoiNho), Repeat, Repeat);
        InvokeRepeating(nameof(AnimKhoiTo), Repeat, Repeat);
        Invoke(nameof(NextText), TextSeconds);
        nhanvat.AnchoredPosition = nhanvatStops[0];
    }

    protected override void Update()
    {
        if (Input.BackPressed) toLevelScene();
    }

    public void AnimKhoiNho()
    {
        khoinhocount = khoinhocount > 2 ? 1 : khoinhocount + 1;
        khoinho.Transform.LocalScale = new Vector3(0.8f + 0.12f * khoinhocount, 0.8f + 0.12f * khoinhocount, 1);
    }

    public void AnimKhoiTo()
    {
        khoitocount = khoitocount > 1 ? 1 : khoitocount + 1;
        khoito.Transform.LocalScale = new Vector3(0.9f + 0.1f * khoitocount, 0.9f + 0.1f * khoitocount, 1);
    }

    public void NextText()
    {
        if (textCount > 2)
        {
            otext.SetActive(false);
            if (textCount == 3) Walk(1, nameof(showLastText));
            else Walk(2, nameof(FloatNhanVat));
            return;
        }
        ShowOnly(textCount);
        textCount++;
        CancelInvoke(nameof(NextText));
        Invoke(nameof(NextText), TextSeconds);
    }

    public void showLastText()
    {
        otext.SetActive(true);
        ShowOnly(textCount);
        textCount++;
        CancelInvoke(nameof(NextText));
        Invoke(nameof(NextText), TextSeconds);
    }

    public void FloatNhanVat()
    {
        Walk(3, null);
        InvokeRepeating(nameof(AnimHieuUng), Repeat, Repeat);
    }

    public void AnimHieuUng()
    {
        if (hieuUngCount <= 7)
        {
            hieuung.SetActive(true);
            for (var i = 0; i < hieuungArray.Length; i++) hieuungArray[i].SetActive(i == hieuUngCount);
            hieuUngCount++;
            return;
        }
        hieuung.SetActive(false);
        CancelInvoke(nameof(AnimHieuUng));
        InvokeRepeating(nameof(AnimWater), Repeat, Repeat);
    }

    public void AnimWater()
    {
        if (waterCount <= 8)
        {
            water.FillAmount = waterCount / 8f;
            waterCount++;
            return;
        }
        CancelInvoke(nameof(AnimWater));
        Invoke(nameof(ChangeScene), 2f);
    }

    public void ChangeScene()
    {
        changeScene.SetActive(true);
        Invoke(nameof(toLevelScene), 0.4f);
    }

    /// <summary>The end of the story (or Skip): the intro counts as played, then the level list.</summary>
    public void toLevelScene()
    {
        Prefs.SetInt(Constant.INTRO_SCENE_PLAYED, 1);
        Prefs.Save();
        World.Scenes.LoadScene(LevelScene.Name);
    }

    private void ShowOnly(int index)
    {
        for (var i = 0; i < textArray.Length; i++) textArray[i].SetActive(i == index);
    }

    // The character's position animations, as tweens of its anchored position; the end runs the next step.
    private void Walk(int stop, string? then)
    {
        var from = nhanvat.AnchoredPosition;
        var to = nhanvatStops[stop];
        World.Tweens.Value(0f, 1f, 2f, t => nhanvat.AnchoredPosition = Vector2.Lerp(from, to, t))
            .SetEase(Ease.InOutSine)
            .SetTarget(GameObject)
            .OnComplete(() =>
            {
                if (then != null) Invoke(then, 0f);
            });
    }
}
