/*
 * Checks that a chapter's story and pictures are read ahead while the screen is still fading, and
 * that the conversation then takes the prepared story. The harness tests add a `ChapterPreloader`
 * to the manager's object, start a chapter and compare `PreparedStory` and the renderer's
 * `PreparedImages`, whose order matters. The `RealGame` tests follow the same path through the
 * title or the menu, until the conversation waits for a tap and `PreparedStory` is null again.
 */
using Dravik.Engine.Assets;
using Dravik.Engine.Storage;
using Dravik.Game.Progress;
using Dravik.Game.Story;
using Dravik.Game.Tests.Story;
using Dravik.Game.Views;

namespace Dravik.Game.Tests.Game;

public sealed class ChapterPreparationTests
{
    /// <summary>
    /// The first line holds a background command, so `hall` can be found just by looking inside the
    /// story; the chapter record names only the office picture.
    /// </summary>
    private static readonly TextAsset KnifeInk = new("stories/ada_knife.json", "[\"^(change background to hall)\",\"\\n\",\"^Ada looks up.\"]");

    private static (GameManagerHarness Game, ChapterPreloader Preloader) Menu(int keys)
    {
        // Replaces the harness's knife chapter, matched by clue alone, so that the story text and
        // default background are known here.
        var knife = new StoryInfo { PersonId = "ada", ClueId = "knife", InkJsonAsset = KnifeInk, DefaultBackgroundImage = new ImageAsset("art/backgrounds/office.png") };
        var game = new GameManagerHarness(GameManagerHarness.AfterIntro(p => p.SetInt(PrefsKeys.Keys, keys)), gm =>
            gm.StoryInfoSO = new StoryInfoSO { StoryInfoes = [.. gm.StoryInfoSO!.StoryInfoes.Where(s => s.ClueId != "knife"), knife] }).Launch();
        var preloader = new ChapterPreloader { BackgroundInfoSO = ConversationHarness.Backgrounds, ViewPictures = [new ImageAsset("art/ui/speech_panel.png")] };
        game.Manager.ViewObject.AddComponent(preloader);
        return (game, preloader);
    }

    /// <summary>
    /// Expected pictures in reading order: the chapter's default background, the view's own
    /// pictures, then backgrounds named in the story. The outro and premium rows expect the view's
    /// picture alone.
    /// </summary>
    public static TheoryData<string, string, string[]> Starts => new()
    {
        { "confrontation", "stories/ada_knife.json", ["art/backgrounds/office.png", "art/ui/speech_panel.png", "art/backgrounds/hall.png"] },
        { "outro", "stories/outro.json", ["art/ui/speech_panel.png"] },
        { "premium", "stories/cellar.json", ["art/ui/speech_panel.png"] },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void A_chapter_start_has_its_story_parsed_and_its_pictures_read_from_the_moment_it_is_asked_for(string start, string story, string[] pictures)
    {
        var (game, preloader) = Menu(keys: 2);
        // Holding the fade keeps the conversation from loading, so what is checked below was
        // prepared by the start request itself.
        game.Fader.Hold = true;

        Assert.True(start switch
        {
            "confrontation" => game.Manager.PlayStory("ada", "knife"),
            "outro" => game.Manager.PlayOutroStory(),
            _ => game.Manager.PlayPremiumStory(StoryInfo.CreateFromPremiumChapterInfo(game.Manager.GetPremiumChapterInfo("cellar"))),
        });

        Assert.False(game.ConversationLoaded);
        Assert.Equal(story, preloader.PreparedStory?.Path);
        Assert.Equal(pictures, game.Host.Renderer.PreparedImages);
    }

    [Fact]
    public void Without_a_key_nothing_is_read_ahead()
    {
        var (game, preloader) = Menu(keys: 0);

        // The call still returns true without a key, because the chapter was found; reading ahead
        // has to depend on the key being paid.
        Assert.True(game.Manager.PlayStory("ada", "knife"));

        Assert.Null(preloader.PreparedStory);
        Assert.Empty(game.Host.Renderer.PreparedImages);
    }

    [Fact]
    public void A_first_launch_reads_the_introduction_ahead_behind_the_title_s_fade()
    {
        var game = new RealGame(throughTitle: false);
        Assert.Empty(game.Host.Renderer.PreparedImages);

        game.PassTitle();

        Assert.True(game.InConversation);
        var intro = game.Manager.IntroStory!;
        Assert.Equal(intro.DefaultBackgroundImage!.Path, game.Host.Renderer.PreparedImages[0]);
        Assert.True(game.Host.RunUntil(() => game.Conversation is { State: ConversationState.WaitForTapAnywhere or ConversationState.WaitForTapLink }, 600));
        // The conversation has taken the story by its first wait for a tap, so the preloader no
        // longer holds it.
        Assert.Null(game.Host.Engine.Services.Get<ChapterPreloader>()!.PreparedStory);
    }

    [Fact]
    public void The_real_game_reads_its_first_chapter_ahead_and_the_conversation_takes_it()
    {
        var game = new RealGame(RealGame.Saved(30, 2, ["Bellmore", "Corwin"], [], [("Bellmore", null)]));
        game.WaitForMenu();
        var preloader = game.Host.Engine.Services.Get<ChapterPreloader>()!;
        Assert.NotNull(preloader.WarmUp);

        game.Tap(game.Slot("Corwin").ViewObject);
        Assert.True(game.Host.RunUntil(() => preloader.PreparedStory is not null, 600));
        var chapter = game.Manager.StoryToBePlayed!;
        // The same instance is required, not an equal one, as the conversation is meant to use
        // this very asset.
        Assert.Same(chapter.InkJsonAsset, preloader.PreparedStory);
        var prepared = game.Host.Renderer.PreparedImages;
        Assert.Equal(chapter.DefaultBackgroundImage!.Path, prepared[0]);
        // Skips the default background and compares as many entries as the view has pictures;
        // later entries are left unchecked.
        Assert.Equal(ConversationView.Pictures.Select(p => p.Path), prepared.Skip(1).Take(ConversationView.Pictures.Count));

        Assert.True(game.Host.RunUntil(() => game.Conversation is { State: ConversationState.WaitForTapAnywhere or ConversationState.WaitForTapLink }, 600));
        Assert.Null(preloader.PreparedStory);
        Assert.Empty(game.Log.Errors);
    }
}
