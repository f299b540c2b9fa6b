/*
 * Makes typed archives when the element type is known only at run time: the base class closes an
 * open generic archive class over it and calls the constructor that takes one string. The element
 * comes either from the single type argument of the requested archive interface or directly from
 * the caller. The sealed creators supply only a name for error messages, the open class and the
 * extension added to the path.
 */
using System.Reflection;

namespace Vuvizivavu.Archive;

/// <summary>Closes a generic archive class over the element type that was asked for.</summary>
internal abstract class ObjectArchiveCreator(string kind, Type openClass, string extension) : IObjectArchiveCreator
{
    public T CreateInstance<T>(string archive) where T : IArchive => typeof(T).GenericTypeArguments is [var element]
        ? (T)Construct(element, archive)
        : throw new ArgumentException($"{kind} must have one generic type argument.");

    public IObjectArchive<TGen> CreateObjectInstance<TGen>(string archive) =>
        (IObjectArchive<TGen>)Construct(typeof(TGen), archive);

    /// <summary>
    /// DoNotWrapExceptions lets a failure inside an archive's constructor reach the caller as
    /// itself, not as a TargetInvocationException. Only a public constructor is found here.
    /// </summary>
    private object Construct(Type element, string archive) => openClass.MakeGenericType(element)
        .GetConstructor([typeof(string)])!
        .Invoke(BindingFlags.DoNotWrapExceptions, binder: null, [archive + extension], culture: null);
}

internal sealed class BinaryArchiveCreator()
    : ObjectArchiveCreator(nameof(IBinaryArchive<>), typeof(BinaryArchive<>), ".bin");

internal sealed class DataContractArchiveCreator()
    : ObjectArchiveCreator(nameof(IDataContractArchive<>), typeof(DataContractArchive<>), ".xxml");

internal sealed class DcjArchiveCreator()
    : ObjectArchiveCreator(nameof(IDataContractJsonArchive<>), typeof(DataContractJsonArchive<>), ".xjson");

internal sealed class JsonArchiveCreator()
    : ObjectArchiveCreator(nameof(IJsonArchive<>), typeof(JsonArchive<>), ".json");

internal sealed class XmlArchiveCreator()
    : ObjectArchiveCreator(nameof(IXmlArchive<>), typeof(XmlArchive<>), ".xml");
