namespace Limbclash.Engine;

/// <summary>What an <see cref="InputField"/> accepts: any printable character, digits (and a leading minus), or letters and digits.</summary>
public enum InputContentType { Standard, IntegerNumber, Alphanumeric }
