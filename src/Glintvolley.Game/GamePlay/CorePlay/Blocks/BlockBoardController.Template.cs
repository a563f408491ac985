/*
 * Creates the board's empty containers and grid under one root, then attaches the controller
 * holding them.
 */
namespace Glintvolley.Game;

public sealed partial class BlockBoardController
{
    /// <summary>
    /// The board stays 0x0 until Init sizes and fills it.
    /// </summary>
    public static BlockBoardController Build(SceneObject root, BoardTuning tuning) => root.Add(new BlockBoardController
    {
        Tuning = tuning,
        gridController = root.AddChild("Grid").Add(new GridController()),
        blockContainer = root.AddChild("Blocks"),
        keyContainer = root.AddChild("Keys"),
        pieceContainer = root.AddChild("Pieces"),
    });
}
