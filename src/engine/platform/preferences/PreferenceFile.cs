/*
 * Keeps typed preferences in memory and mirrors them in a JSON file under the data folder. The
 * constructor loads the file, and each change to the entries marks them as changed and posts one
 * save to the main thread, which Dispose backs up at the end. Nothing here locks and the posted
 * save reads the entries, so use them from the main thread only.
 */
using System.Buffers;
using System.Text.Json;

namespace Orvin.Engine;

/// <summary>The entries of the preference store and their file, a JSON object like <c>{"key": {"int": 3}}</c>.</summary>
internal sealed class PreferenceFile : IDisposable
{
    private readonly string _path = Path.Combine(Application.DataFolder, "preferences.json");
    private readonly SortedDictionary<string, object> _entries = new(StringComparer.Ordinal);
    private bool _hasChanged;
    private bool _isSavePosted;

    public PreferenceFile()
    {
        if (!File.Exists(_path))
        {
            return;
        }

        try
        {
            Read(File.ReadAllBytes(_path));
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException)
        {
            // Read may have stored some entries before it met the bad one, and half a file must
            // not pass for the whole.
            _entries.Clear();

            // A copy set aside before is never written over: it may hold what the player wants back.
            string aside = Enumerable.Range(1, int.MaxValue).Select(copy => _path + (copy == 1 ? ".corrupt" : $".corrupt.{copy}"))
                .First(name => !File.Exists(name));
            // Without the move, the next save would replace the unreadable file.
            File.Move(_path, aside);
            Log.Warning($"The preferences could not be read and were set aside as {aside}");
        }
    }

    /// <summary>The value of a key; null stands for none.</summary>
    public object? this[string key]
    {
        get => _entries.GetValueOrDefault(key);
        set
        {
            // Boxed values are equal only if their types match too, so replacing the int 3 with
            // the float 3 counts as a change. Removing an absent key compares null with null and
            // saves nothing.
            if (Equals(value, this[key]))
            {
                return;
            }

            if (value == null)
            {
                _entries.Remove(key);
            }
            else
            {
                _entries[key] = value;
            }

            SaveSoon();
        }
    }

    public void Clear()
    {
        _entries.Clear();
        SaveSoon();
    }

    public void Save()
    {
        if (!_hasChanged)
        {
            return;
        }

        try
        {
            DurableFile.Write(_path, Write());
            // Reached only after a successful write, so after a failure the next Save, at the
            // latest the one in Dispose, tries again.
            _hasChanged = false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The preferences could not be saved: {error.Message}");
        }
    }

    public void Dispose() => Save();

    private void SaveSoon()
    {
        _hasChanged = true;
        // Ten changes before the next frame thus cost one write.
        if (!_isSavePosted)
        {
            _isSavePosted = true;
            MainThread.Post(() =>
            {
                // Reset before saving, so that later changes post a save of their own.
                _isSavePosted = false;
                Save();
            });
        }
    }

    private void Read(byte[] file)
    {
        using var document = JsonDocument.Parse(file);
        foreach (JsonProperty entry in document.RootElement.EnumerateObject())
        {
            // Single throws InvalidOperationException unless there is exactly one member, which
            // marks the file as unreadable.
            JsonProperty typed = entry.Value.EnumerateObject().Single();
            _entries[entry.Name] = typed.Name switch
            {
                "int" => typed.Value.GetInt32(),
                "float" => float.Parse(typed.Value.ToString()),
                "text" => (object)typed.Value.ToString(),
                _ => throw new FormatException(),
            };
        }
    }

    private ReadOnlyMemory<byte> Write()
    {
        var file = new ArrayBufferWriter<byte>();
        // The writer must be disposed before the buffer is read, as that flushes its last bytes.
        using (var json = new Utf8JsonWriter(file, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach ((string key, object value) in _entries)
            {
                json.WriteStartObject(key);
                if (value is int number)
                {
                    json.WriteNumber("int", number);
                }
                else
                {
                    // Floats are written as text because JSON numbers have no infinity.
                    json.WriteString(value is float ? "float" : "text", value.ToString());
                }

                json.WriteEndObject();
            }

            json.WriteEndObject();
        }

        return file.WrittenMemory;
    }
}
