namespace TightSpot.Content;

/// <summary>How a body ends behind its cabin.</summary>
public enum BackShape
{
    /// <summary>A steep glazed tailgate from the roof down to the bumper.</summary>
    Hatch,
    /// <summary>A rear window down to a flat boot lid: a saloon's three boxes.</summary>
    Notch,
    /// <summary>The cabin runs to the very back, as on a van or a bus.</summary>
    Upright,
    /// <summary>A cab with a cargo bed behind it, open or boxed.</summary>
    Bed,
}
