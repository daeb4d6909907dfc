namespace Dravik.Ink.Values;

/// <summary>One item of an ink list: the list it comes from, its name and its value.</summary>
public readonly record struct InkListItem(string OriginName, string ItemName, int Value)
{
    public string FullName => OriginName + "." + ItemName;

    public override string ToString() => FullName;
}
