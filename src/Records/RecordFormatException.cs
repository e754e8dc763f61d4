namespace Quillhaven.Kelpmoor.Game.Records;

/// <summary>A record could not be written, or some bytes are not the record they were read as.</summary>
public sealed class RecordFormatException(string message, Exception? cause = null) : IOException(message, cause);
