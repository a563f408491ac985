/*
 * Runs an effect of five particles and fills draw lists during its life and after it. The camera
 * is made first, and Drawn gathers the opaque instances of a fresh list each time.
 */
namespace Glintvolley.Runtime.Tests;

public sealed class ParticleTests : EmptySceneTest
{
    [Fact]
    public void Particles_show_for_their_life_and_drawing_them_changes_nothing()
    {
        SceneObject.Create("Camera").Add(new Camera());
        var style = new ParticleStyle { Mesh = new MeshBuilder().Sphere(1).Build("Ball"), Count = 5, Life = 1, Reach = 2 };
        SceneObject.Create("Effect").Add(new ParticleEffect(style)).Play();
        Host.Run(0.3f);
        Dice.Seed(1);

        var first = Drawn();

        Assert.Equal(5, first.Distinct().Count());
        Assert.Equal(first, Drawn());
        // Still the first value of seed 1, so neither drawing used up a roll.
        Assert.Equal(new Random(1).NextSingle(), Dice.Value);
        // At 1.3 seconds the particles are past their life of 1.
        Host.Run(1);
        Assert.Empty(Drawn());
    }

    static List<MeshInstance> Drawn()
    {
        var list = new DrawList();
        list.Fill();
        return [.. list.World.Opaque.SelectMany(batch => batch.Instances)];
    }
}
