using Zorpa.Engine;

namespace Zorpa.Hub;

/// <summary>The parts of one built hub card that the hub's components are wired to.</summary>
public sealed class HubCard
{
    /// <summary>Creates the record of a card around its button.</summary>
    public HubCard(HubGame game, Button button)
    {
        Game = game;
        Button = button;
    }

    public HubGame Game { get; }

    /// <summary>The whole card is the button.</summary>
    public Button Button { get; }

    /// <summary>The progress text, on cards that show progress.</summary>
    public Text? Progress { get; set; }

    /// <summary>The progress slider, on cards that show progress.</summary>
    public Slider? Slider { get; set; }

    /// <summary>The lock overlay, on the cards that unlock with water-sort progress.</summary>
    public GameObject? LockCaption { get; set; }

    /// <summary>The unlock message inside the lock overlay.</summary>
    public Text? LockMessage { get; set; }

    /// <summary>The "Coming soon" badge, on cards whose game is not in the collection yet.</summary>
    public GameObject? ComingSoon { get; set; }
}
