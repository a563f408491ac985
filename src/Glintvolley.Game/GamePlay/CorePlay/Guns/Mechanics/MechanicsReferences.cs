namespace Glintvolley.Game;

public enum MechanicNames { Freeze = 0, KeyLock = 1, Hidden = 2, MultipleColor = 3 }

/// <summary>The renderer of each gun mechanic that has one.</summary>
public static class MechanicsReferences
{
    public static readonly IReadOnlyDictionary<MechanicNames, Template<MechanicRendererBase>> listMechanicRenderer =
        new Dictionary<MechanicNames, Template<MechanicRendererBase>> { [MechanicNames.Hidden] = new(HiddenGunRenderer.Build) };
}
