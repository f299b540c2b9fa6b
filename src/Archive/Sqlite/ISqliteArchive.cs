namespace Vuvizivavu.Archive;

/// <summary>
/// An SQLite 3 database file. A record type maps to a table, and its public fields and settable properties to columns;
/// <c>Table</c>, <c>Column</c>, <c>Key</c>, <c>DatabaseGenerated</c>, <c>Required</c> and <c>NotMapped</c> of the
/// platform's data annotations and <see cref="IndexedAttribute"/> refine that. Times are stored as ticks.
/// </summary>
public interface ISqliteArchive : IArchive
{
    /// <summary>Opens a new connection, which the caller owns. Creates the file if it is missing.</summary>
    IDBConnection Establish();

    /// <summary>Makes a new connection that opens at its first operation.</summary>
    IAsyncDBConnection EstablishAsync();
}
