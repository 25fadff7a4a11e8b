/*
 * Pairs each dialog with a factory that builds it on a given root, and StartScene.Build spreads
 * the pairs, with those of the other template classes, into the run's one PoolerPart.
 */
using Fennoway.Utils;

/// <summary>The menu and the small dialogs.</summary>
public static class DialogTemplates
{
    /// <summary>
    /// The lambdas are only stored here, so listing the dialogs constructs none.
    /// </summary>
    public static IEnumerable<PoolDefinition> All() =>
    [
        PoolDefinition.Ui(root => new DialogFloatTip(root)),
        PoolDefinition.Ui(root => new DialogLevelIntro(root)),
        PoolDefinition.Ui(root => new DialogExit(root)),
        PoolDefinition.Ui(root => new DialogFeedback(root)),
        PoolDefinition.Ui(root => new DialogMenu(root)),
        PoolDefinition.Ui(root => new DialogTrialKnife1(root)),
        PoolDefinition.Ui(root => new DialogVivoGame(root)),
        PoolDefinition.Ui(root => new DialogVivoGetCoin(root)),
        PoolDefinition.Ui(root => new DialogTest(root)),
        PoolDefinition.Ui(root => new DialogABDebug(root)),
    ];
}
