using System.Globalization;

namespace YelkRun.Shared;

/// <summary>Keeps the text of the last number shown, so an unchanged count builds no new string every frame.</summary>
internal sealed class NumberText(string prefix, string suffix)
{
    private int _value = int.MinValue;
    private string _text = "";

    public string For(int value)
    {
        if (value != _value)
        {
            _value = value;
            _text = prefix + value.ToString(CultureInfo.InvariantCulture) + suffix;
        }
        return _text;
    }
}
