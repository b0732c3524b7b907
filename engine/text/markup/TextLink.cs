namespace Orvane.Engine.Text;

/// <summary>A link and the characters of the plain text that it covers.</summary>
public sealed record TextLink(string Id, int Start, int Length)
{
    public bool Covers(int index) => index >= Start && index < Start + Length;
}
