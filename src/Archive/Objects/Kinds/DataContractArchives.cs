/*
 * Two archive kinds that differ in format, data contract XML and data contract JSON. Each supplies
 * only Write and Read over a stream, from which SerializerArchive derives the rest.
 */
using System.Runtime.Serialization;
using System.Runtime.Serialization.Json;

namespace Vuvizivavu.Archive;

internal sealed class DataContractArchive<T>(string fileName) : SerializerArchive<T>(fileName), IDataContractArchive<T>
{
    /// <summary>
    /// The root type is T in both directions, so a value of a derived type can be written only if
    /// the contract declares it as known.
    /// </summary>
    protected override void Write(Stream stream, T? data) =>
        new DataContractSerializer(typeof(T)).WriteObject(stream, data);

    protected override object? Read(Stream stream) => new DataContractSerializer(typeof(T)).ReadObject(stream);

    protected override void OnDisposed() => Archives.ReleaseArchive<IDataContractArchive<T>>(ArchiveName, this);
}

internal sealed class DataContractJsonArchive<T>(string fileName)
    : SerializerArchive<T>(fileName), IDataContractJsonArchive<T>
{
    protected override void Write(Stream stream, T? data) =>
        new DataContractJsonSerializer(typeof(T)).WriteObject(stream, data);

    protected override object? Read(Stream stream) => new DataContractJsonSerializer(typeof(T)).ReadObject(stream);

    protected override void OnDisposed() => Archives.ReleaseArchive<IDataContractJsonArchive<T>>(ArchiveName, this);
}
