using System.Text.Json;

namespace Apsis.Content;

/// <summary>A value that can be read but not used, in the words of the data's authors.</summary>
/// <param name="problem">What is wrong with the field, to follow its name.</param>
internal sealed class DataFieldException(string problem) : JsonException(problem);
