namespace Armorer.Game.Build.Database;

public sealed partial class DataManager
{
    /// <summary>One line of a data file: {"key":"…","value":"…"}.</summary>
    public class KeyValue
    {
        public string key = string.Empty;
        public string value = string.Empty;
    }

    /// <summary>A known record and where it sits.</summary>
    public sealed class KeyValueWithDetails : KeyValue
    {
        public int lineNo;
        public string filePath = string.Empty;
    }

    /// <summary>The "file_path" preference: every data file known, in the order they were added.</summary>
    public sealed class FilePaths
    {
        public List<string> filePtahs = [];
    }
}
