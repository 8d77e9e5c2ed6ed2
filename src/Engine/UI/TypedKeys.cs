using System.Text;

namespace YelkRun.Engine.UI;

/// <summary>The keys typed in one frame, in order: characters as code points, and the two editing keys.</summary>
internal sealed class TypedKeys
{
    public const int Backspace = -1;
    public const int Enter = -2;

    private readonly List<int> _keys = new();

    public int Count => _keys.Count;

    public int this[int index] => _keys[index];

    /// <summary>Keeps the editing keys and printable characters; anything else is not text.</summary>
    public void Add(int key)
    {
        if (key is Backspace or Enter || (Rune.IsValid(key) && !Rune.IsControl(new Rune(key)))) _keys.Add(key);
    }

    public void Clear() => _keys.Clear();

    /// <summary>The run of characters starting at <paramref name="index"/>, which is left on its last one.</summary>
    public string CharactersFrom(ref int index)
    {
        var text = new StringBuilder();
        for (; index < _keys.Count && _keys[index] >= 0; index++) text.Append(new Rune(_keys[index]).ToString());
        index--;
        return text.ToString();
    }
}
