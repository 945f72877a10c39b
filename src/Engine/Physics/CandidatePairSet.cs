using System.Reflection;
using Jitter2.Collision;

namespace TightSpot.Engine;

/// <summary>
/// Jitter keeps the broad phase's candidate pairs in an open-addressed set of at least 16,384
/// slots, and its narrow phase walks every slot in every step. A parking course has a few dozen
/// pairs at most, so that walk was a third of a headless frame (about 20 µs a step). A new world
/// gets a small set instead; Jitter's own growth still takes over if more than half of it ever
/// fills, and from then on the set is as Jitter makes it.
/// </summary>
/// <remarks>
/// This reaches into Jitter's private members. If a later Jitter renames them, nothing breaks:
/// the set keeps Jitter's size, and <c>CandidatePairSetTests</c> fails to say the saving is gone.
/// </remarks>
internal static class CandidatePairSet
{
    /// <summary>Slots of a new world's set: 8 KB to walk, room for 512 pairs before it grows.</summary>
    public const int StartingSlots = 1024;

    private static readonly FieldInfo? SetField =
        typeof(DynamicTree).GetField("potentialPairs", BindingFlags.NonPublic | BindingFlags.Instance);

    private static readonly MethodInfo? ResizeMethod =
        SetField?.FieldType.GetMethod("Resize", BindingFlags.NonPublic | BindingFlags.Instance, [typeof(int)]);

    /// <summary>Gives an empty tree's candidate set <see cref="StartingSlots"/> slots, where Jitter's members allow.</summary>
    public static void StartSmall(DynamicTree tree)
    {
        if (SetField is not null && ResizeMethod is not null && tree.HashSetInfo.Count == 0)
            ResizeMethod.Invoke(SetField.GetValue(tree), [StartingSlots]);
    }
}
