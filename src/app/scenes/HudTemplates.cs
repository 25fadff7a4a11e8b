/*
 * Describes the pools for the HUD's messages and progress displays and for the screens that end a
 * level. Each definition holds a factory that is handed a root, and a "with" copy changes its name
 * or its instance counts where the defaults do not suit. StartScene.Build joins the list with the
 * other template lists in one PoolerPart.
 */
using Fennoway.Utils;

/// <summary>What the HUD spawns, and the screens that close a level.</summary>
public static class HudTemplates
{
    /// <summary>
    /// The three ProgressIcon entries build the same type and differ only in the picture, so each
    /// carries a Name of its own to tell its pool from the others.
    /// </summary>
    public static IEnumerable<PoolDefinition> All() =>
    [
        PoolDefinition.Ui(root => new Message(root)),
        PoolDefinition.Ui(root => new ProgressZen(root)),
        PoolDefinition.Ui(root => new ProgressSubmeshFind(root)),
        PoolDefinition.Ui(root => new ProgressSubmeshCut(root)),
        PoolDefinition.Ui(root => new ProgressEqual(root)),
        PoolDefinition.Ui(root => new ProgressWeight(root)),
        PoolDefinition.Ui(root => new ProgressBarCapsule(root)) with { MaxInstanceCount = 30 },
        PoolDefinition.Ui(root => new ProgressBarLine(root)),
        PoolDefinition.Ui(root => new ProgressIcon(root, "find_fish")) with { Name = "ProgressIconFish" },
        PoolDefinition.Ui(root => new ProgressIcon(root, "find_star")) with { Name = "ProgressIconStar" },
        PoolDefinition.Ui(root => new ProgressIcon(root, "find_gem")) with { Name = "ProgressIconGem" },

        // Those that follow a win are built ahead: they open in frames that have enough to do.
        PoolDefinition.Ui(root => new LevelCompleted(root)) with { InitialInstanceCount = 1 },
        PoolDefinition.Ui(root => new LevelCompletedMystery(root)),
        PoolDefinition.Ui(root => new LevelCompletedMystery2(root)) with { InitialInstanceCount = 1 },
        PoolDefinition.Ui(root => new LevelFailed(root)),
        PoolDefinition.Ui(root => new LevelFailed2(root)),
        PoolDefinition.Ui(root => new LevelFailed3(root)),
        PoolDefinition.Ui(root => new DialogBeat(root)),
    ];
}
