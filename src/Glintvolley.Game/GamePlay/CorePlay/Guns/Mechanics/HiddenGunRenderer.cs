namespace Glintvolley.Game;

/// <summary>The disguise of a hidden gun: grey paint and a question mark.</summary>
public sealed class HiddenGunRenderer : MechanicRendererBase
{
    static readonly Material[] m_listHiddenMaterial =
        [LevelLook.HiddenGun, LevelLook.HiddenGun with { Color = LevelLook.HiddenGun.Color.Darker(0.1f) }];

    public static HiddenGunRenderer Build(SceneObject root)
    {
        root.AddLabel("Mark", 0.85f, default, "?");
        return new();
    }

    /// <summary>The last hidden material serves every renderer that has none of its own.</summary>
    public void Init(List<MeshRenderer> listMeshRenderer)
    {
        foreach (var (index, renderer) in listMeshRenderer.Index())
            renderer.Material = m_listHiddenMaterial[Math.Min(index, m_listHiddenMaterial.Length - 1)];
    }

    public override void Resolve() => SetActive(false);
}
