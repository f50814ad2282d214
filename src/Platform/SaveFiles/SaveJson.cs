using System.Text.Json;
using System.Text.Json.Serialization;

namespace DressUp.Platform.SaveFiles;

/// <summary>The one serialiser setup of save-file values: public fields by their exact names, in declaration order.</summary>
internal static class SaveJson
{
    public static readonly JsonSerializerOptions Options = Create();

    private static JsonSerializerOptions Create()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            PropertyNameCaseInsensitive = false,
            // JSON has no NaN or infinity; a float that became one must still save rather than fail the whole file.
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
        };
        options.Converters.Add(new IntEnumConverterFactory());
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }
}
