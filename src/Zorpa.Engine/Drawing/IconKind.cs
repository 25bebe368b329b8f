namespace Zorpa.Engine;

/// <summary>
/// The collection's built-in flat icons. All but <see cref="Coin"/> are drawn in the colour asked
/// for (white tints best), with lighter or darker shades of it where a detail needs them.
/// </summary>
public enum IconKind
{
    Coin,
    Gem,
    Lock,
    Star,
    Play,
    Undo,
    Restart,
    Pause,
    Home,
    Speaker,
    SpeakerOff,
    HintBulb,
    Check,
    Close,
    Hand,
    Question,
    Plus,
    Settings,
    ArrowLeft,
    ArrowRight,
    Gift,
    Trophy,
    Heart,
}
