namespace Purrloom.Support.Piloting;

// What a player does in most scenarios. Each step waits for its moment, and they can be chained.
public sealed partial class PilotedGame
{
    public PilotedGame AcceptWelcome() => Then("until dialog PrivacyUI", "press Continue");

    /// <summary>Leaves cats 6 and 7 found and cat 5 hinted, with the first level free to play.</summary>
    public PilotedGame PlayTutorial() =>
        Then("until event game_new_start", "cat 6", "cat 7", "until event tutorial_hint_begin", "press Hint", "until play");

    /// <summary>From the home screen or the win screen.</summary>
    public PilotedGame EnterLevel() => Then("press Play", "until play");

    /// <summary>The indexes of the level's cats that are still to be found, or of those that are found.</summary>
    public IReadOnlyList<int> Cats(bool found = false) =>
    [
        .. Do("until play", "cats")["cats"]!
            .Where(cat => (bool)cat["visible"]! && (bool)cat["found"]! == found).Select(cat => (int)cat["index"]!),
    ];

    /// <summary>Finds the cats that are left. The win screen follows, after an ad if one is due.</summary>
    public PilotedGame WinLevel() => Then([.. Cats().Select(cat => $"cat {cat}"), "until event game_win"]);

    /// <summary>Loses a heart, and acknowledges the lesson that the first mistake brings.</summary>
    public PilotedGame MakeMistake()
    {
        Do("miss", "wait 0.4");
        return Controls().Contains("GuideMask") ? Then("press GuideMask") : this;
    }

    public PilotedGame LoseLevel(int hearts = 5)
    {
        for (var i = 0; i < hearts; i++)
            MakeMistake();
        return Then("until dialog LoseUI");
    }

    /// <summary><see cref="Do"/> for a chain of steps.</summary>
    public PilotedGame Then(params string[] commands)
    {
        Do(commands);
        return this;
    }
}
