using Fennoway.Utils;

/// <summary>The menu and the small dialogs.</summary>
public static class DialogTemplates
{
    public static IEnumerable<PoolDefinition> All() =>
    [
        PoolDefinition.Ui(root => new DialogFloatTip(root)),
        PoolDefinition.Ui(root => new DialogLevelIntro(root)),
        PoolDefinition.Ui(root => new DialogExit(root)),
        PoolDefinition.Ui(root => new DialogFeedback(root)),
    ];
}
