using Fennoway.Utils;

/// <summary>The cash layer's dialogs, and its buttons in the game scene.</summary>
public static class CashTemplates
{
    // Down the right edge, under the settings button and above the object.
    private const float ColumnX = -76, BalanceY = -192, SignInY = -322;

    public static IEnumerable<PoolDefinition> All() =>
    [
        PoolDefinition.Ui(root => new DialogHongbao(root)) with { InitialInstanceCount = 1 },
        PoolDefinition.Ui(root => new DialogHongbaoOpened(root)),
        PoolDefinition.Ui(root => new DialogHongbaoGot(root)),
        PoolDefinition.Ui(root => new DialogHongbaoSign(root)),
        PoolDefinition.Ui(root => new DialogHongbaoTixian(root)),
        PoolDefinition.Ui(root => new DialogHongbaoRecord(root)),
    ];

    public static void AddSceneButtons(RectTransform hud)
    {
        RectTransform layer = hud.Layer("Cash");
        layer.SceneObject.Add(new TixianButton(layer.SceneFace("packet_small", ""))).button.At(ColumnX, BalanceY, Anchor.TopRight);
        layer.SceneObject.Add(new SignButton(layer.SceneFace("calendar", "签到"))).button.At(ColumnX, SignInY, Anchor.TopRight);
        layer.SceneObject.Add(new HongbaoFloatButton(layer));
    }
}
