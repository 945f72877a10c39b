using TightSpot.Engine;

namespace TightSpot.Content;

/// <summary>How a wheel looks: the tyre's width, the rim's colour and spokes, a white wall on old cars.</summary>
public sealed record WheelLook(float TyreWidth, Color Rim, int Spokes, bool Whitewall = false)
{
    /// <summary>A light five-spoke alloy rim: a modern car.</summary>
    public static WheelLook Alloy { get; } = new(0.22f, new Color(0.82f, 0.84f, 0.86f), 5);

    /// <summary>A painted steel rim with a broad hub and no spokes: vans, lorries and buses.</summary>
    public static WheelLook Steel { get; } = new(0.26f, new Color(0.5f, 0.52f, 0.55f), 0);

    /// <summary>A chrome hubcap inside a white sidewall.</summary>
    public static WheelLook Classic { get; } = new(0.2f, new Color(0.9f, 0.91f, 0.93f), 0, Whitewall: true);
}
