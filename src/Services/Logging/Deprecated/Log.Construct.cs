namespace Vuvizivavu.IO;

public static partial class Log
{
    [Obsolete(Deprecation.UseBuilder)]
    public static LogBuilder Construct() => Builder(null);

    [Obsolete(Deprecation.UseBuilder)]
    public static LogBuilder Construct(Generator? generator)
    {
        List<ILogAdapter> adapters = [];
        generator?.Invoke(adapters);
        return Builder(adapters.ToArray);
    }
}
