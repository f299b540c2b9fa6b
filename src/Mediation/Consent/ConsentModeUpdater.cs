/*
 * Initialises Firebase, then pushes the consent flags through Google consent mode, with
 * overlapping callers queued frame by frame rather than merged.
 */
using GoogleConsentMode;
using Kalder.Core.Utils;
using NimbraMediation.Core.Utils;
using Purrloom.Engine;

namespace NimbraMediation.Extension.Ump;

/// <summary>Passes the user's consent on to the analytics consent flags, one update at a time.</summary>
internal sealed class ConsentModeUpdater
{
    private bool _isConsentModeUpdating;

    public async Task Update()
    {
        if (await FirebaseUtil.Initialize() != Vuvizivavu.GameServices.InitResult.Success)
            return;

        // Tested again after every frame, since another waiter may have set the flag first; no
        // await separates the last test from setting it.
        while (_isConsentModeUpdating)
            await Frames.Next();

        _isConsentModeUpdating = true;
        try
        {
            await GoogleConsentModeController.UpdateConsentMode();
        }
        catch (Exception error)
        {
            L.E(error.ToString());
        }
        finally
        {
            _isConsentModeUpdating = false;
        }
    }
}
