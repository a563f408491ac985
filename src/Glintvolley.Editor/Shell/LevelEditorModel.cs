namespace Glintvolley.Editor;

/// <summary>The editor's limits and waits, from content/config/LevelEditor.json.</summary>
public sealed class LevelEditorModel
{
    /// <summary>The limits of a side of a map that is made empty.</summary>
    public int minMapSize, maxMapSize;

    /// <summary>
    /// The longest side of a picture, and so of any map: the most cells that the game still shrinks to fit its board. A map
    /// with more runs over the belt, the trays and the slots.
    /// </summary>
    public int maxPictureSide;

    /// <summary>Real seconds from building a map, in each of the three ways, until its cells can be selected.</summary>
    public float emptyMapDelay, openedMapDelay, pictureMapDelay;

    /// <summary>Real seconds from opening a level until its connections are drawn.</summary>
    public float connectionsDelay;
}
