namespace Zorpa.Common.Panels;

/// <summary>Where a panel is in its show and hide cycle.</summary>
public enum ShowState
{
    /// <summary>Active, its show animation playing.</summary>
    ShowAnimation = 0,

    /// <summary>Active and fully shown.</summary>
    Show = 1,

    /// <summary>Still active, its hide animation playing.</summary>
    HideAnimation = 2,

    /// <summary>Inactive.</summary>
    Hide = 3,
}
