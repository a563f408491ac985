/*
 * Checks ray casts and triggers against boxes placed under the scene root. One test moves and
 * resizes a few boxes by hand, one compares Physics.Raycast with a plain search through many
 * random boxes, and one steps a body through a row of gates. Casts are made without stepping the
 * host, so they must see each change at once; triggers ring only as the host steps.
 */
namespace Glintvolley.Runtime.Tests;

public sealed class PhysicsTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_ray_hits_the_nearest_enabled_collider_of_its_layers_where_it_stands_now()
    {
        var (near, far) = (Box(new(0, 0, 2), "Wall"), Box(new(0, 0, 5), "Wall"));
        Box(new(0, 0, 1), "Glass");
        // The unit box at z = 2 has its front face at 1.5. The glass box stands nearer, but its
        // layer is not in the mask.
        Assert.Equal(new RayHit(near, new(0, 0, 1.5f), 1.5f), Cast(length: 10));
        Assert.Null(Cast(length: 1.4f));

        near.Layer = "Glass";
        Assert.Same(far, Cast()?.Collider);
        near.Layer = "Wall";
        // The box now spans x from 0.5 to 1.5, beside the ray. Scaled by 3 it spans -0.5 to 2.5
        // and is hit again; with size 0.5 it is 1.5 wide, from 0.25 to 1.75, and is missed.
        near.Position += Vector3.UnitX;
        Assert.Same(far, Cast()?.Collider);
        near.Object.LocalScale = new(3, 1, 1);
        Assert.Same(near, Cast()?.Collider);
        near.Size = new(0.5f, 1, 1);
        Assert.Same(far, Cast()?.Collider);
        far.Object.Destroy();
        Assert.Null(Cast());

        // The direction is 3 long, yet distances are expected in world units, so its length must
        // not count.
        static RayHit? Cast(float length = float.PositiveInfinity) =>
            Physics.Raycast(Vector3.Zero, Vector3.UnitZ * 3, length, LayerMask.Of("Wall"), out var hit) ? hit : null;
    }

    [Fact]
    public void The_grid_finds_what_testing_every_collider_finds()
    {
        // The world is wider than the grid's table, so that distant boxes share squares.
        var boxes = Enumerable.Range(0, 400).Select(_ => Box(Anywhere(), LayerMask.DefaultLayer)).ToList();
        foreach (var box in boxes)
            (box.Object.LocalScale, box.Object.LocalRotation) =
                (new(Dice.Range(0.2f, 3)), Rotations.Euler(0, Dice.Range(0, 90), 0));

        var hits = 0;
        for (var i = 0; i < 600; i++)
        {
            var origin = Anywhere();
            // Every fourth ray is slanted, and the others run along an axis, where two parts of
            // the direction are zero.
            Vector3[] directions = [Vector3.Normalize(Anywhere() - origin), -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitY];
            var direction = directions[i % directions.Length];
            // Min passes over nulls and gives null when no box is crossed. A box that the ray
            // enters behind its origin, as when it starts inside, does not count as a hit.
            var expected = boxes.Min(
                box => box.Bounds.Crosses(origin, direction, out var at, out _) && at >= 0 ? at : (float?)null);

            Assert.Equal(
                expected != null, Physics.Raycast(origin, direction, float.PositiveInfinity, LayerMask.All, out var hit));
            // A miss must leave the distance at 0.
            Assert.Equal(expected ?? 0, hit.Distance, tolerance: 1e-3f);
            hits += expected == null ? 0 : 1;
        }

        // Guards the test itself: with nearly all hits or all misses, the comparison would prove
        // little.
        Assert.InRange(hits, 100, 500);

        static Vector3 Anywhere() => new(Dice.Range(-40f, 40), Dice.Range(-1f, 2), Dice.Range(-40f, 40));
    }

    [Fact]
    public void A_body_sets_off_every_trigger_on_its_way_once_and_in_order()
    {
        List<int> entered = [];
        // The gates are made out of order, so the expected 3, 6 can only follow the body's way.
        foreach (var x in (int[])[6, 0, 3])
        {
            var gate = Scenes.Root.AddChild("Gate", new(x, 0, 0));
            gate.Add(new BoxTrigger(Vector3.One));
            gate.Add(new Bell(() => entered.Add(x)));
        }

        var body = SceneObject.Create("Body").Add(new TriggerBody());
        MoveTo(6);
        // The body is still within the gate at 6, which spans 5.5 to 6.5, so it does not ring
        // again. The gate at 0, where the body began, has not rung either.
        MoveTo(6.2f);
        Assert.Equal([3, 6], entered);

        body.Enabled = false;
        // A move made while disabled sets off nothing, and enabling the body must not sweep the
        // skipped stretch from 6.2 to -2 afterwards. The gate at 0 rings only on the step from -1
        // to 1.
        MoveTo(-2);
        body.Enabled = true;
        MoveTo(-1);
        MoveTo(1);
        Assert.Equal([3, 6, 0], entered);

        void MoveTo(float x)
        {
            body.Position = new(x, 0, 0);
            host.Step();
        }
    }

    static BoxCollider Box(Vector3 position, string layer) =>
        Scenes.Root.AddChild("Box", position).Add(new BoxCollider(Vector3.One, layer: layer));

    sealed class Bell(Action ring) : Component
    {
        protected override void OnTrigger(SceneObject other) => ring();
    }
}
