using System.Text.Json;
using System.Text.Json.Serialization;

namespace OM.Tevra.Configuration;

/// <summary>Names a scene. In a settings file it is just the path.</summary>
[JsonConverter(typeof(AsText))]
public sealed class SceneReference(string scenePath = "")
{
    public string ScenePath { get; set; } = scenePath;

    /// <summary>The path without folders, written with either slash, and without extension.</summary>
    public string Name => Path.GetFileNameWithoutExtension(ScenePath.Replace('\\', '/'));

    public static implicit operator string(SceneReference reference) => reference.ScenePath;

    public override string ToString() => ScenePath;

    sealed class AsText : JsonConverter<SceneReference>
    {
        public override bool HandleNull => true;

        public override SceneReference Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            new(reader.GetString() ?? "");

        public override void Write(Utf8JsonWriter writer, SceneReference value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value?.ScenePath);
    }
}
