namespace Glintvolley.Game;

/// <summary>A hand over the level that shows where to tap, or traces a path.</summary>
public sealed class TutorialHandGuide : Component
{
    const float m_duration = 2;
    const float HandHeight = 2.6f;
    const string Tapping = "Tap";
    const string Glove = "Glove";

    /// <summary>Lies over everything of the level, and still under the screens.</summary>
    const float OverTheLevel = 20;

    /// <summary>From the place pointed at to the middle of the drawing. The finger stops just short of a gun's count.</summary>
    static readonly Vector3 ToMiddle = new(1.3f, 0, -2.05f);

    static readonly AnimationClip Tap = new AnimationClip(Tapping, ClipEnd.Loop)
        .Move(Glove, (0.4f, 0.3f, 0, -0.45f), (0.65f, 0, 0, 0), (0.9f, 0, 0, 0))
        .Scale(Glove, (0.4f, 1.06f), (0.65f, 0.92f), (0.9f, 1));

    TutorialHandGuide(SceneObject root)
    {
        m_handObject = root.AddChild("Hand", active: false);
        m_handObject.AddChild(Glove, ToMiddle).Add(new WorldSprite(Art.Get("hand"), HandHeight) { DepthBias = OverTheLevel });
        m_handObject.Add(new Animator(Tap) { StartsWith = Tapping });
    }

    public SceneObject m_handObject { get; }

    public static TutorialHandGuide Build(SceneObject root) => root.Add(new TutorialHandGuide(root));

    public void ShowGuideClick(Vector3 position)
    {
        m_handObject.SetActive(true);
        m_handObject.Position = position;
    }

    public void HideGuide() => m_handObject.SetActive(false);

    /// <summary>Follows the points once, at the hand's own depth, and stays at the last.</summary>
    public void ShowGuidePath(IReadOnlyList<Vector3> points) => StartRoutine(IEFollow(points));

    IEnumerator<Wait> IEFollow(IReadOnlyList<Vector3> points)
    {
        yield return Wait.NextFrame;

        var step = m_duration / points.Count;
        m_handObject.SetActive(true);
        foreach (var point in points)
        {
            m_handObject.MoveTo(point with { Z = m_handObject.Position.Z }, step).WithEase(Ease.Linear);
            yield return Wait.Seconds(step);
        }
    }
}
