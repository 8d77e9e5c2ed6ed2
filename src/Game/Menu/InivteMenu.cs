using YelkRun.Engine.UI;

namespace YelkRun.Menu;

/// <summary>The invitation panel: its button copies the invitation text to the system clipboard.</summary>
public sealed class InivteMenu : Behaviour
{
    public void CopyToClipboard(Label text)
    {
        World.Shell.SetClipboardText(text.Text);
        Log.Info("Inivet Copied To Clipboard");
    }
}
