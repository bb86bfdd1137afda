namespace Apsis.Framework;

/// <summary>Shows an observable text with markup on its label.</summary>
public sealed class BindableRichText : BindableText;
