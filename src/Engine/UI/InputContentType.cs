namespace YelkRun.Engine.UI;

public enum InputContentType
{
    Standard,

    /// <summary>Every character shows as the field's asterisk.</summary>
    Password,
}
