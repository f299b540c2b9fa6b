namespace Vuvizivavu.Archive;

/// <summary>An archive whose deletion takes more than removing its main file.</summary>
internal interface IErasable
{
    /// <summary>Calls off unfinished writes and deletes every file from which the content could come back.</summary>
    void Erase();
}
