using YelkRun.Platform.UI;

namespace YelkRun;

/// <summary>Shows the saved coin total and best distance on the placeholder menu.</summary>
internal sealed class SaveSummaryLabel : Behaviour
{
    protected override void Start()
    {
        var label = GetComponent<Label>();
        if (label is null) return;
        var save = SaveManager.saveManager;
        label.Text = save.IsLive() ? $"Coins: {save.allCoins}  Best: {save.runDis}" : "Coins: -  Best: -";
    }
}
