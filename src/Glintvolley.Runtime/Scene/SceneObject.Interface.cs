namespace Glintvolley.Runtime;

public sealed partial class SceneObject
{
    void OnChildrenChanged() { _ = Name; }

    void OnParentChanged() { _ = Name; }
}
