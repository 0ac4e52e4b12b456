namespace Engine.UI;

/// <summary>What an <see cref="InputField"/> lets the player type.</summary>
public enum InputContentType
{
    /// <summary>Any printable character except '&lt;', which would start a text tag.</summary>
    Standard,
    /// <summary>Digits, with one minus sign in front.</summary>
    IntegerNumber,
    /// <summary>Letters, single spaces between words, apostrophes and hyphens; each word starts with a capital.</summary>
    Name,
}
