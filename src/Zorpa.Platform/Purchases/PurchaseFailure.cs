namespace Zorpa.Platform.Purchases;

/// <summary>Why a purchase did not go through.</summary>
public enum PurchaseFailure
{
    /// <summary>The player pressed CANCEL (or Esc) in the confirm dialog.</summary>
    Cancelled,

    /// <summary>The catalogue has no product with that id.</summary>
    UnknownProduct,

    /// <summary>Another purchase dialog is open.</summary>
    Busy,

    /// <summary>The service has not been started in a world yet.</summary>
    NotStarted,
}
