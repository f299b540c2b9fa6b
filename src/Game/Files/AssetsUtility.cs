using Purrloom.Engine;

namespace Purrloom.Game.Files;

/// <summary>Reads the files shipped in the app package. One that can't be read is logged and answers null.</summary>
internal static class AssetsUtility
{
    public static string GetPackagePath(string fileName) => Path.Join(App.PackageFolder, fileName);

    public static Task<string?> LoadPackageText(string fileName) => LoadPackageTextByFilePath(GetPackagePath(fileName));

    public static async Task<string?> LoadPackageTextByFilePath(string filePath) =>
        (await Request(filePath, filePath))?.Text;

    public static async Task<byte[]?> LoadPackageBytes(string fileName) =>
        (await Request(GetPackagePath(fileName), fileName))?.Bytes;

    public static async Task<byte[]?> LoadPackageBytesByFilePath(string filePath) =>
        (await Request(filePath, filePath))?.Bytes;

    // On a phone the package is an archive that ordinary file access can't see into.
    private static async Task<HttpAnswer?> Request(string path, string nameInLog)
    {
        var address = "file://" + Path.GetFullPath(path).Replace("%", "%25").Replace("#", "%23").Replace("?", "%3F");
        var answer = await Http.Send(new HttpCall(address));
        if (answer.Succeeded)
            return answer;

        EngineLog.Error($"加载{nameInLog}出错.{answer.Error}");
        return null;
    }
}
