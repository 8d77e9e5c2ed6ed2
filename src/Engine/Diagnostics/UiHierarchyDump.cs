using System.Text;
using YelkRun.Engine.Objects;
using YelkRun.Engine.Runtime;
using YelkRun.Engine.UI;

namespace YelkRun.Engine.Diagnostics;

/// <summary>
/// A text listing of every canvas, active or not, with the pictures and labels under it and each label's font:
/// what a developer reads to find a label that lost its font or a panel that is switched off.
/// </summary>
public static class UiHierarchyDump
{
    public static string Build(World world)
    {
        var text = new StringBuilder();
        text.Append("=== UI Hierarchy Dump ===").Append(Environment.NewLine);
        foreach (var canvas in world.FindObjectsOfType<Canvas>(includeInactive: true))
        {
            text.Append($"Canvas: {canvas.GameObject.Name} (enabled={canvas.Enabled}, worldCamera={canvas.WorldCamera})")
                .Append(Environment.NewLine);
            foreach (var graphic in canvas.GameObject.GetComponentsInChildren<Component>(includeInactive: true))
            {
                if (graphic is not (Image or Label)) continue;
                text.Append($"  {graphic.GetType().Name}: {graphic.GameObject.Name} (active={graphic.GameObject.ActiveInHierarchy}, enabled={graphic.Enabled})")
                    .Append(Environment.NewLine);
                if (graphic is Label label) text.Append("    TMP Font: ").Append(label.Font?.Name ?? "NULL").Append(Environment.NewLine);
            }
        }
        return text.ToString();
    }
}
