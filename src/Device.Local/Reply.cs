using Purrloom.Engine;

namespace Purrloom.Device.Local;

/// <summary>When and how a stand-in answers one kind of call: soon and well, unless a test steers it.</summary>
public sealed class Reply
{
    /// <summary>The answer does not come for as long as this is set.</summary>
    public bool IsHeld { get; set; }

    public bool Fails { get; set; }

    /// <summary>Waits until the answer is due, and tells whether it is a success.</summary>
    internal async Task<bool> Succeeds()
    {
        await Frames.Until(() => !IsHeld);
        return !Fails;
    }

    /// <summary>For a call that reports its failure through its task.</summary>
    internal async Task OrThrow()
    {
        if (!await Succeeds())
            throw new InvalidOperationException("The stand-in was told to fail.");
    }

    /// <summary>For a call that answers through a callback, which is told whether it is a success.</summary>
    internal void Then(Action<bool> answer)
    {
        Answer().Forget();

        async Task Answer() => answer(await Succeeds());
    }
}
