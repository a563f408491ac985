namespace Glintvolley.Runtime.Tests;

/// <summary>The base of tests of the interface. Its root is 360 by 640 units, so each unit is two pixels.</summary>
public abstract class InterfaceTest : EmptySceneTest
{
    protected InterfaceTest() => Root = SceneObject.Create("Root").Add(new UIRoot(new(360, 640))).Object;

    protected static Vector2 Middle => (Vector2)Display.Size / 2;

    protected SceneObject Root { get; }

    protected static void AssertCovers(SceneObject item, float x, float y, float width, float height) =>
        Near.Equal(new Rect(x, y, width, height), item.Box!.DisplayRect);
}
