namespace Vantor.Engine.Content;

/// <summary>The address of a piece of downloadable content, as configuration holds it.</summary>
public readonly record struct ContentRef(string Address)
{
    public bool IsValid => !string.IsNullOrEmpty(Address);

    public static implicit operator ContentRef(string address) => new(address);

    public override string ToString() => Address;
}
