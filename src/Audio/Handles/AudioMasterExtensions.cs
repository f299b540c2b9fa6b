using Vuvizivavu.GameServices;

namespace Purrloom.Audio;

/// <summary>
/// The volume coefficients, each from 0 to 1 and kept in memory only, and operations on every play at once.
/// </summary>
public static class AudioMasterExtensions
{
    /// <summary>Setting it leaves running sounds as they are; see <see cref="SetGlobalVolumeScaleFactor"/>.</summary>
    public static float GlobalVolumeCoefficient
    {
        get => Coefficients.Global;
        set => Coefficients.Global = Math.Clamp(value, 0, 1);
    }

    private static Factors Coefficients => PerProcess.Get<Factors>();

    private static Dictionary<string, float> GroupScaleFactor => Coefficients.ByGroup;

    /// <summary>Leaves running sounds as they are; see <see cref="SetGroupVolumeScaleFactor"/>.</summary>
    public static void SetGroupVolumeCoefficient(string? groupId, float factor)
    {
        if (!string.IsNullOrEmpty(groupId))
            GroupScaleFactor[groupId] = Math.Clamp(factor, 0, 1);
    }

    public static float GetGroupVolumeCoefficient(string? groupId) =>
        GroupScaleFactor.GetValueOrDefault(groupId ?? "", 1);

    public static float GetVolumeScaleFactor(string? groupId) =>
        GetGroupVolumeCoefficient(groupId) * GlobalVolumeCoefficient;

    public static void SetGlobalVolumeScaleFactor(this IAudioMaster master, float scaleFactor)
    {
        GlobalVolumeCoefficient = scaleFactor;
        ApplyVolumeAgain(master.FindPlayingHandles());
    }

    public static void SetGroupVolumeScaleFactor(this IAudioMaster master, string groupId, float scaleFactor)
    {
        SetGroupVolumeCoefficient(groupId, scaleFactor);
        ApplyVolumeAgain(master.FindGroupPlayingHandles(groupId));
    }

    public static void PauseAll(this IAudioMaster master) =>
        Array.ForEach(master.FindPlayingHandles(), handle => handle.Pause());

    public static void ResumeAll(this IAudioMaster master) =>
        Array.ForEach(master.FindPlayingHandles(), handle => handle.Resume());

    public static void CancelAll(this IAudioMaster master) => master.FindPlayingHandles().CancelEach();

    internal static void CancelEach(this IAudioHandle[] handles) => Array.ForEach(handles, handle => handle.Cancel());

    /// <summary>Writing a play's volume is what multiplies the coefficients in.</summary>
    private static void ApplyVolumeAgain(IAudioHandle[] handles) =>
        Array.ForEach(handles, handle => handle.ExeCmd(client => client.volume = client.volume));

    private sealed class Factors
    {
        public readonly Dictionary<string, float> ByGroup = [];
        public float Global = 1;
    }
}
