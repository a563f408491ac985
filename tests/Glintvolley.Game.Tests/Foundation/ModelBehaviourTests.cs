/*
 * Checks two behaviours attached to scene objects: merging the meshes of child parts into one, and
 * playing an idle gesture at random moments. The scene is empty, so each test builds its own
 * objects and then calls the component or runs the host until the animator reacts.
 */
namespace Glintvolley.Game.Tests;

public sealed class ModelBehaviourTests : IDisposable
{
    readonly HeadlessHost host = new();

    public ModelBehaviourTests() => host.Start(new([new("Empty", _ => { })]));

    public void Dispose() => host.Dispose();

    [Fact]
    public void Combining_again_replaces_the_result_without_growing_it()
    {
        var box = new MeshBuilder().Box(1, 1, 1, bevel: 0).Build("Box");
        // Stands far from the origin, so that a result built in world space would show in the
        // vertex positions.
        var root = Scenes.Root.AddChild("Root", new(100, 0, 0));
        root.AddMesh("Left", box, LevelLook.Painted);
        root.AddMesh("Right", box, LevelLook.Flat, new(3, 0, 0));
        var combiner = root.Add(new MeshCombiner());

        combiner.CombineMeshesTight();
        combiner.CombineMeshesTight();

        var result = root.GetAllBelow<MeshRenderer>().Single(part => part.Object.Name == "CombinedMeshObj");
        // Two boxes' worth of indices: had the second run taken in the first result, there would
        // be four. The right box is centred at 3 and one unit wide, so the farthest vertex is at
        // 3.5 within the root. The material is that of the first part.
        Assert.Equal(2 * box.Indices.Length, result.Mesh!.Indices.Length);
        Assert.Equal(3.5f, result.Mesh.Vertices.ToArray().Max(vertex => vertex.Position.X), precision: 3);
        Assert.Same(LevelLook.Painted, result.Material);
    }

    [Fact]
    public void A_character_fidgets_now_and_then_also_after_it_has_been_hidden()
    {
        var root = SceneObject.Create("Mascot");
        var animator = root.Add(new Animator(new("Rest", ClipEnd.Hold), new AnimationClip("Wave").Scale("Mascot", (1, 2))));
        animator.WithParameter("Mood", "Rest", "Wave");
        root.Add(new RandomIntParamAnimator { paramName = "Mood", minVal = 1, maxVal = 2 });
        // Hiding and showing must not stop the random timing for good.
        root.SetActive(false);
        root.SetActive(true);

        // Going round twice shows that the gesture recurs: it starts within 5.1 s, and the
        // animator is back at Rest 1.9 s later.
        for (var time = 0; time < 2; time++)
        {
            host.RunUntil(() => animator.Current?.Name == "Wave", maxSeconds: 5.1f);
            host.Run(1.9f);
            Assert.Equal("Rest", animator.Current!.Name);
        }
    }
}
