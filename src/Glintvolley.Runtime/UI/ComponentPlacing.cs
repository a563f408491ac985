/*
 * Lets placing calls be chained on a component without losing its type. Each method forwards its
 * arguments to the method of the same name on the component's object, then passes the component
 * through Same. The placement belongs to the object, so components that share one also share the
 * effect of these calls.
 */
namespace Glintvolley.Runtime;

/// <summary><see cref="Placing"/> for components: each call places the component's object and returns the component.</summary>
public static class ComponentPlacing
{
    /// <summary>
    /// T is inferred from the receiver, so box.At(0, 10).Sized(80, 20) is still a Box and its own
    /// members can follow.
    /// </summary>
    extension<T>(T item) where T : Component
    {
        public T At(Vector2 anchor, float x = 0, float y = 0) => Same(item, item.Object.At(anchor, x, y));

        public T At(float x, float y) => Same(item, item.Object.At(x, y));

        public T Sized(float width, float height) => Same(item, item.Object.Sized(width, height));

        public T Fill(float margin = 0) => Same(item, item.Object.Fill(margin));

        public T Fill(Edges margins) => Same(item, item.Object.Fill(margins));

        public T DockTop(float height, float inset = 0, float margin = 0) =>
            Same(item, item.Object.DockTop(height, inset, margin));

        public T DockBottom(float height, float inset = 0, float margin = 0) =>
            Same(item, item.Object.DockBottom(height, inset, margin));

        public T DockLeft(float width, float inset = 0, float margin = 0) =>
            Same(item, item.Object.DockLeft(width, inset, margin));

        public T DockRight(float width, float inset = 0, float margin = 0) =>
            Same(item, item.Object.DockRight(width, inset, margin));

        public T Between(Vector2 anchorMin, Vector2 anchorMax, Edges margins = default) =>
            Same(item, item.Object.Between(anchorMin, anchorMax, margins));

        public T Pivoted(Vector2 pivot) => Same(item, item.Object.Pivoted(pivot));

        public T Flexible(float share = 1) => Same(item, item.Object.Flexible(share));

        public T Floating() => Same(item, item.Object.Floating());

        public T Blocking() => Same(item, item.Object.Blocking());

        public T Hidden() => Same(item, item.Object.Hidden());
    }

    /// <summary>
    /// The unused parameter lets a placing call stand as an argument: it runs before Same does, and
    /// its result is dropped.
    /// </summary>
    static T Same<T>(T item, SceneObject _) => item;
}
