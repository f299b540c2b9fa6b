using Languages.Library;
using Purrloom.Engine;
using Purrloom.Game.Boot;

namespace Purrloom.Game.Screens;

/// <summary>Opens the links that lead out of the game, and tells the player when that comes to nothing.</summary>
internal static class Links
{
    /// <summary>How long a program that has taken a link gets to come to the front.</summary>
    private const float PatienceSeconds = 5;

    // A phone always has somewhere to send a link, so the shared text tables have no words for this.
    private static string NoAddressText => GlobalState.Instance.LocaleLanguage switch
    {
        LocalLanguage.Spanish => "Aún no hay una dirección para esto.",
        LocalLanguage.Portuguese => "Ainda não há um endereço para isso.",
        LocalLanguage.Russian => "Адрес для этого пока не указан.",
        LocalLanguage.German => "Dafür ist noch keine Adresse hinterlegt.",
        LocalLanguage.French => "Aucune adresse n’est encore définie.",
        LocalLanguage.Italian => "Non è ancora stato impostato un indirizzo.",
        LocalLanguage.Japanese => "宛先がまだ設定されていません。",
        LocalLanguage.Korean => "아직 주소가 설정되지 않았어요.",
        LocalLanguage.Turkish => "Bunun için henüz bir adres ayarlanmadı.",
        LocalLanguage.Ukrainian => "Адресу для цього ще не вказано.",
        LocalLanguage.Thai => "ยังไม่ได้ตั้งค่าที่อยู่",
        LocalLanguage.Vietnamese => "Chưa có địa chỉ nào được thiết lập.",
        LocalLanguage.ChineseTraditional => "尚未設定地址。",
        _ => "No address has been set yet.",
    };

    /// <param name="purpose">What the player asked for, in their language.</param>
    /// <param name="address">What they need in order to get there by themselves. Without one, nothing is tried.</param>
    /// <returns>Whether some program opened the link, which it shows by taking the focus.</returns>
    public static async Task<bool> Open(string? link, string purpose, string? address)
    {
        var hasAddress = !string.IsNullOrWhiteSpace(address);
        if (hasAddress && App.OpenLink(link))
        {
            // The system's opener starts, and so succeeds, even if it then finds no program for the link.
            var deadline = Clock.Time + PatienceSeconds;
            await Frames.Until(() => !App.HasFocus || Clock.Time >= deadline);
            if (!App.HasFocus)
                return true;
        }

        GameRuntime.Instance.UIManager.ShowToast($"{purpose}\n{(hasAddress ? address : NoAddressText)}");
        return false;
    }
}
