namespace TightSpot.Engine;

/// <summary>What the interface parts share about the objects they sit on.</summary>
internal static class UiElement
{
    /// <summary>Pictures, texts and pointer targets need a rectangle; scene set-up should not have to add it by hand.</summary>
    public static void EnsureRect(SceneObject owner)
    {
        if (owner.GetComponent<UiRect>() is null)
            owner.AddComponent<UiRect>();
    }

    /// <summary>Whether the object and every group above it let pointers act.</summary>
    public static bool GroupsAllowInteraction(SceneObject owner)
    {
        for (var t = owner.Transform; t is not null; t = t.Parent)
            if (t.Owner.GetComponent<UiGroup>() is { Interactable: false })
                return false;
        return true;
    }
}
