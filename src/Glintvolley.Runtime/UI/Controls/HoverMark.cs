namespace Glintvolley.Runtime;

/// <summary>Shows a mark while the pointer is over its object.</summary>
public sealed class HoverMark(SceneObject mark) : Widget, IHoverHandler
{
    readonly SceneObject mark = mark.Hidden();

    void IHoverHandler.OnPointerEnter(PointerEvent pointer) => mark.SetActive(true);

    void IHoverHandler.OnPointerExit(PointerEvent pointer) => mark.SetActive(false);

    protected override void OnDisable() => mark.SetActive(false);
}
