namespace TightSpot.Desktop;

/// <summary>Which compiled form of the lit shader a draw uses: instanced or plain, with the shadow map or not, with a texture or not.</summary>
internal readonly record struct LitVariant(bool Instanced, bool Shadowed, bool Textured)
{
    /// <summary>How many variants there are, and each one's place among them.</summary>
    public const int Count = 8;

    public int Index => (Instanced ? 4 : 0) | (Shadowed ? 2 : 0) | (Textured ? 1 : 0);

    public static LitVariant At(int index) => new((index & 4) != 0, (index & 2) != 0, (index & 1) != 0);
}
