using System.Text.Json;

namespace Quorvex.Engine;

/// <summary>A data asset: authored values in public fields, loaded by name through <see cref="Resources"/>.</summary>
public abstract class DataAsset : Asset
{
    private static readonly JsonSerializerOptions JsonOptions = new()
    {
        IncludeFields = true,
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    /// <summary>The object's public fields and properties as a JSON object, under their own names.</summary>
    public static string ToJson(object value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return JsonSerializer.Serialize(value, value.GetType(), JsonOptions);
    }

    /// <summary>A new object read from JSON; members missing from the text keep their initial values.</summary>
    public static T FromJson<T>(string json)
        => JsonSerializer.Deserialize<T>(json, JsonOptions) ?? throw new JsonException("The JSON text is null.");

    /// <summary>Writes the members present in the text into an existing object; the others are left as they are.</summary>
    public static void FromJsonOverwrite(string json, object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        using var document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException($"Expected a JSON object, found {document.RootElement.ValueKind}.");
        var type = target.GetType();
        foreach (var member in document.RootElement.EnumerateObject())
        {
            if (type.GetField(member.Name) is { IsInitOnly: false, IsStatic: false, IsLiteral: false } field)
                field.SetValue(target, member.Value.Deserialize(field.FieldType, JsonOptions));
            else if (type.GetProperty(member.Name) is { CanWrite: true, SetMethod.IsPublic: true } property
                     && property.GetIndexParameters().Length == 0)
                property.SetValue(target, member.Value.Deserialize(property.PropertyType, JsonOptions));
        }
    }
}
