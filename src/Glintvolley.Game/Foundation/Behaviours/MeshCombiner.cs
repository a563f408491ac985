namespace Glintvolley.Game;

/// <summary>Merges the meshes at and below its object into one child. The sources are left as they are.</summary>
public sealed class MeshCombiner : Component
{
    const string ResultName = "CombinedMeshObj";

    [EditorButton]
    public void CombineMeshesTight()
    {
        // An earlier result is no source, or every call would double the mesh.
        var earlier = Object.Children.FirstOrDefault(child => child is { Name: ResultName, IsAlive: true });
        var sources = Object.GetAllBelow<MeshRenderer>().Where(source => source.Object != earlier).ToList();
        if (sources.Count == 0)
        {
            Log.Warning($"No MeshFilters found under {Object.Name}");
            return;
        }

        sources.RemoveAll(source => source.Mesh == null);
        Matrix4x4.Invert(Object.WorldMatrix, out var toLocal);
        var combined = new MeshBuilder();
        foreach (var source in sources)
            combined.Placed(source.Object.WorldMatrix * toLocal).Add(source.Mesh!);

        earlier?.Destroy();
        var material = sources.Find(source => source.Material != null)?.Material;
        Object.AddChild(ResultName).Add(new MeshRenderer(combined.Build("CombinedMesh"), material));
        Log.Info($"Meshes combined tightly into {ResultName}");
    }
}
