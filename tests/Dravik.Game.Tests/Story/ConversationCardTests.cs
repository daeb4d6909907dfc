/*
 * Plays a scripted chapter in a headless host and judges the cards and the hint by what the last
 * frame drew, along with the scale and position of their objects. A test builds its conversation
 * with Cards, walks to a person's or clue's link, taps it, then steps the host so that the
 * animation moves on and a new frame is drawn. Reading the frame before such a step would show the
 * state from before the tap. Recording game and sound managers supply the descriptions and keep
 * the calls that are checked afterwards.
 */
using System.Numerics;
using Dravik.Engine.Rendering;
using Dravik.Engine.UI;
using Dravik.Game.Progress;
using Dravik.Game.Settings;
using Dravik.Game.Story;
using Dravik.Game.Views;

namespace Dravik.Game.Tests.Story;

/// <summary>The reward card, the person and clue cards and the continue hint, on the real conversation view.</summary>
public sealed class ConversationCardTests
{
    private const string ShortDescription = "The butler.";

    /// <summary>
    /// Needs to stay long enough to wrap onto three lines or more, since the reading-size test
    /// counts them.
    /// </summary>
    private const string LongDescription =
        "Green weed the doctor took from Sir Gideon's hair, though the pool it is said to come from is " +
        "scrubbed every morning and holds nothing green at all; somebody moved him, and took some care over it.";

    /// <summary>
    /// The amount is what follows the last plus sign: "Two+two +4" splits into "Two+two" and 4, and
    /// "+-2" gives -2, shown without a plus. When that part is missing or is no number, the whole
    /// line stays as the words, the coins are null and the amount is empty. One coin takes the
    /// singular.
    /// </summary>
    [Theory]
    [InlineData("You took the case +5", "You took the case", 5, "+5 coins")]
    [InlineData("Sharp eye +1", "Sharp eye", 1, "+1 coin")]
    [InlineData("A debt paid +-2", "A debt paid", -2, "-2 coins")]
    [InlineData("  Spaced out  + 3 ", "Spaced out", 3, "+3 coins")]
    [InlineData("Two+two +4", "Two+two", 4, "+4 coins")]
    [InlineData("No amount at all", "No amount at all", null, "")]
    [InlineData("Not a number +x", "Not a number +x", null, "")]
    public void A_reward_line_is_read_as_the_story_s_words_and_an_amount_of_coins(string line, string words, int? coins, string amount)
    {
        var reward = RewardText.Read(line);

        Assert.Equal(words, reward.Words);
        Assert.Equal(coins, reward.Coins);
        Assert.Equal(amount, reward.Amount);
    }

    [Fact]
    public void The_reward_card_shows_the_coin_the_amount_and_the_words_centred_and_goes_at_the_next_line()
    {
        var conversation = Cards();
        var host = conversation.Host;
        var popUp = host.Find("AttributePopUp");
        conversation.RunUntilWaiting();
        conversation.TapAnywhere();
        // The exact match waits for the card to finish growing; the step after it draws a frame at
        // full size for the checks below.
        Assert.True(host.RunUntil(() => popUp.LocalScale == AttributePopUp.ShownScale));
        host.Step();

        var frame = host.Renderer.LastFrame.ToArray();
        var card = popUp.WorldRect;
        // The screen is 1080 wide, so a centred card has its middle at 540.
        Assert.Equal(540f, card.Center.X, 1f);
        Assert.True(card.X >= 0f && card.Right <= 1080f, $"The card {card} leaves the screen.");
        Assert.Contains(frame, c => c.Kind == DrawCommandKind.Texture && c.Asset == "art/ui/coin_icon.png" && Inside(c.Rect, card));
        // The drawn run must equal the amount as a whole, so a longer text that merely contains it
        // does not pass.
        Assert.Contains(frame, c => c.Kind == DrawCommandKind.Text && c.Chars.SequenceEqual("+1 coin") && Inside(c.Rect, card));
        Assert.Contains(frame, c => c.Kind == DrawCommandKind.Text && c.Chars.SequenceEqual("Sharp eye") && Inside(c.Rect, card));

        // The next line is shown while the card is still within its time; moving on takes it away.
        conversation.RunUntilWaiting();
        Assert.Equal("The kettle clicked off.", conversation.Manager.CurrentStoryLineInfo.Text);
        Assert.Equal(AttributePopUp.ShownScale, popUp.LocalScale);
        conversation.TapAnywhere();
        // The card gets 0.2 seconds after the tap to shrink to nothing.
        host.StepSeconds(0.2);

        Assert.Equal(Vector2.Zero, popUp.LocalScale);
        Assert.False(popUp.RequireComponent<AttributePopUp>().IsShowing);
        Assert.DoesNotContain("Sharp eye", host.Renderer.AllText());
    }

    [Fact]
    public void A_reward_right_before_a_change_of_scene_is_not_carried_into_the_new_scene()
    {
        var conversation = Cards();
        var host = conversation.Host;
        var popUp = host.Find("AttributePopUp");
        var background = conversation.Manager.BackgroundImage!;
        RestAtClue(conversation);
        conversation.TapLink();
        conversation.TapAnywhere();
        // The old background is still up here, which shows that the reward begins in the scene
        // about to be left.
        Assert.Equal("art/backgrounds/hall.png", background.Sprite?.Path);

        // The story goes on from the grown card straight into the next scene.
        Assert.True(host.RunUntil(() => popUp.LocalScale == AttributePopUp.ShownScale));
        Assert.Equal("art/backgrounds/office.png", background.Sprite?.Path);
        // A single step is all the card gets to vanish once the new background is in place.
        host.Step();

        Assert.Equal(Vector2.Zero, popUp.LocalScale);
        Assert.DoesNotContain("A murder inquiry", host.Renderer.AllText());
        Assert.DoesNotContain("+10 coins", host.Renderer.AllText());
    }

    [Theory]
    [InlineData(true, ShortDescription)]
    [InlineData(true, LongDescription)]
    [InlineData(false, ShortDescription)]
    [InlineData(false, LongDescription)]
    public void A_person_or_clue_card_shows_its_name_picture_and_whole_description_inside_the_card(bool person, string description)
    {
        // The person and the clue share the description, so one set of checks serves both kinds of
        // card.
        var game = GameWith(description);
        var conversation = Cards(game);
        var host = conversation.Host;
        ShowCard(conversation, person);

        var card = host.Find("InfoPupUp/Card");
        var panel = card.WorldRect;
        // The speakers' panels begin lower down; everything above them is the card's.
        Assert.True(panel.Bottom < 1000f, $"The card {panel} reaches the panels.");
        // Keeping to text above 1000 leaves out the speakers' words, which would otherwise fail
        // the check that all text lies on the card.
        var texts = host.Renderer.LastFrame.ToArray().Where(c => c.Kind == DrawCommandKind.Text && c.Rect.Y < 1000f).ToList();
        var shown = string.Join(" ", texts.Select(c => c.Chars.ToString()));
        var picture = person ? "art/faces/bellmore.png" : "art/clues/pond_weed.png";
        Assert.Contains(person ? "New person" : "New clue", shown);
        Assert.Contains(person ? "Bellmore" : "Pond weed", shown);
        Assert.Contains(host.Renderer.LastFrame.ToArray(), c => c.Kind == DrawCommandKind.Texture && c.Asset == picture && Inside(c.Rect, panel));
        var descriptionText = card.Find("Description")!.RequireComponent<RichText>();
        // This proves the text component was given the whole description, not that all of it was
        // drawn; the last assertion covers the drawing.
        Assert.Equal(description, descriptionText.PlainText);
        // Every line of the card, the last of a long description too, lies on the card and on the screen.
        Assert.All(texts, c => Assert.True(Inside(c.Rect, panel), $"\"{c.Chars}\" at {c.Rect} is outside the card {panel}."));
        var lines = descriptionText.WorldRect;
        // Picks the runs that lie within the description's own rectangle, so the header and name
        // do not get into the comparison. The half unit absorbs rounding.
        var inLines = texts.Where(c => c.Rect.Y >= lines.Y - 0.5f && c.Rect.Bottom <= lines.Bottom + 0.5f && c.Rect.X >= lines.X - 0.5f);
        // Wrapping splits the text at spaces, so both sides are compared without them; a word cut
        // off or drawn twice still makes them differ.
        Assert.Equal(description.Replace(" ", ""), string.Concat(inLines.Select(c => c.Chars.ToString())).Replace(" ", ""));
    }

    [Theory]
    [InlineData(TextSize.Normal)]
    [InlineData(TextSize.Larger)]
    public void A_card_s_name_and_description_are_at_the_reading_size_and_the_card_grows_to_hold_them(TextSize size)
    {
        // The settings are registered while the harness is being built, so the view finds the
        // chosen size when it sets up its text.
        var settings = new ReadingSettings(new Dravik.Engine.Storage.MemoryPreferenceStore()) { TextSize = size };
        var conversation = Cards(GameWith(LongDescription), register: services => services.Set(settings));
        var host = conversation.Host;
        ShowCard(conversation, person: false);

        var card = host.Find("InfoPupUp/Card");
        var description = card.Find("Description")!.RequireComponent<RichText>();
        Assert.Equal(InfoCard.DescriptionFontSize * settings.TextScale, description.FontSize, 0.01f);
        Assert.Equal(InfoCard.NameFontSize * settings.TextScale, card.Find("Name")!.RequireComponent<RichText>().FontSize, 0.01f);
        var panel = card.WorldRect;
        // The description's runs are found by their font size, as the card's position is not known
        // in advance at the larger size.
        var lines = host.Renderer.LastFrame.ToArray().Where(c => c.Kind == DrawCommandKind.Text && c.FontSize == description.FontSize).ToList();
        // Guards the next check, which would pass on an empty list, and proves that the
        // description really wrapped.
        Assert.True(lines.Count > 2);
        Assert.All(lines, c => Assert.True(Inside(c.Rect, panel), $"\"{c.Chars}\" at {c.Rect} is outside the card {panel}."));
        // Even the longest description at the largest size leaves the words of the line below readable.
        Assert.True(panel.Bottom < 1400f, $"The card {panel} reaches the words' panel.");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_card_at_rest_leaves_the_backlog_and_settings_buttons_free_to_press(bool person)
    {
        var conversation = Cards(GameWith(LongDescription));
        var host = conversation.Host;
        ShowCard(conversation, person);

        var card = host.Find("InfoPupUp/Card").WorldRect;
        foreach (var name in new[] { MenuView.SettingsButtonObjectName, BacklogScreen.ButtonObjectName })
        {
            var button = host.Find(name).WorldRect;
            // Two rectangles are apart when one lies wholly below, above, right or left of the
            // other, so one true comparison is enough. Y grows downwards, and touching edges count
            // as apart.
            Assert.True(card.Y >= button.Bottom || card.Bottom <= button.Y || card.X >= button.Right || card.Right <= button.X,
                $"The card {card} covers {name} at {button}.");
        }
    }

    [Fact]
    public void Tapping_the_link_again_shows_its_card_again_without_learning_it_again_or_moving_on()
    {
        var game = GameWith(ShortDescription);
        var sound = new RecordingSoundManager();
        var conversation = Cards(game, sound);
        var host = conversation.Host;
        var info = host.Find("InfoPupUp");
        var popUp = info.RequireComponent<InfoPupUp>();
        RestAtPerson(conversation);
        conversation.TapLink();
        var line = conversation.Manager.CurrentStoryLineInfo;
        // The timing is what proves the restart. After two waits of 1.5 seconds the card is 3
        // seconds past the first tap but 1.5 past the second, and must still be up. The third wait
        // makes it 3 seconds past the second tap, and by then it must be hidden.
        host.StepSeconds(1.5);

        // Asked again late in its stay: the card stays its whole time from this tap on.
        conversation.TapLink();
        host.StepSeconds(1.5);

        Assert.Same(line, conversation.Manager.CurrentStoryLineInfo);
        Assert.Equal(ConversationState.WaitForTapAnywhere, conversation.Manager.State);
        Assert.Equal(popUp.ShownPosY, info.LocalPosition.Y, 0.5f);
        // A repeated showing drops the "New" that the header carries the first time.
        Assert.Equal("Person", info.Find("Card/Header")!.RequireComponent<RichText>().Value);
        Assert.Equal("Bellmore", info.Find("Card/Name")!.RequireComponent<RichText>().Value);
        // The first tap accounts for the one call, the one burst of particles and the one sound; a
        // second of any of them would mean the person was learnt again.
        Assert.Single(game.Calls, c => c == "AddNewPerson Bellmore");
        Assert.Single(game.Calls, c => c == "PlayParticlesInConversation");
        Assert.Single(sound.Played, "newPerson");

        host.StepSeconds(1.5);
        Assert.Equal(popUp.HiddenPosY, info.LocalPosition.Y, 0.5f);
        // A tap elsewhere still moves the story on, so showing the card again has not used up or
        // blocked the way forward.
        conversation.TapAnywhere();
        conversation.RunUntilWaiting();
        Assert.NotSame(line, conversation.Manager.CurrentStoryLineInfo);
    }

    [Fact]
    public void A_card_for_a_link_tapped_soon_after_another_stays_its_own_time()
    {
        var conversation = Cards(GameWith(ShortDescription));
        var host = conversation.Host;
        var info = host.Find("InfoPupUp");
        var popUp = info.RequireComponent<InfoPupUp>();
        RestAtPerson(conversation);
        conversation.TapLink();
        var firstTap = host.Clock.Time;
        // Moves on without waiting for the first card to leave, so that its time is still running
        // when the second link is tapped.
        conversation.TapAnywhere();
        RestAtClue(conversation);
        conversation.TapLink();
        var secondTap = host.Clock.Time;
        // Guards the set-up: a longer gap would let the first card finish by itself, and the test
        // would prove nothing.
        Assert.True(secondTap - firstTap < 1.5, "The second link came too late to overlap the first card.");

        // Past the first card's time, within the second's.
        host.StepSeconds(firstTap + popUp.ShowHideSeconds + 2.3 - host.Clock.Time);

        // Confirms that the moment is still inside the second card's stay, which needs the taps to
        // be more than 0.3 seconds apart.
        Assert.True(host.Clock.Time < secondTap + popUp.ShowHideSeconds + 2.0);
        Assert.Equal(popUp.ShownPosY, info.LocalPosition.Y, 0.5f);
        Assert.Equal("New clue", info.Find("Card/Header")!.RequireComponent<RichText>().Value);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_continue_hint_never_fades_below_its_floor_and_sits_on_a_dark_backdrop(bool reduceMotion, bool highContrast)
    {
        // Registered during construction, so the hint has these settings from its first frame.
        var conversation = Cards(register: s =>
        {
            var settings = new ReadingSettings(new Dravik.Engine.Storage.MemoryPreferenceStore());
            settings.ReduceMotion = reduceMotion;
            settings.HighContrast = highContrast;
            s.Set(settings);
        });
        var host = conversation.Host;
        var hint = host.Find("ContinueHint");
        var prompt = hint.RequireComponent<ContinuePrompt>();
        var ink = hint.RequireComponent<RichText>().Color;
        var backdrop = host.Find("ContinueBackdrop").WorldRect;
        conversation.RunUntilWaiting();

        var alphas = new List<float>();
        // The run has to be long enough for the hint to reach both its brightest and its faintest,
        // or the checks on the highest and lowest values below fail.
        for (var i = 0; i < 150; i++)
        {
            host.Step();
            var frame = host.Renderer.LastFrame.ToArray();
            var words = frame.Single(c => c.Kind == DrawCommandKind.Text && c.Chars.SequenceEqual("Tap to continue"));
            // The backdrop is recognised by its exact rectangle, and Single fails if another
            // texture shares it.
            var pill = frame.Single(c => c.Kind == DrawCommandKind.Texture && c.Rect == backdrop);
            // Commands are listed in the order they are painted, so the lower index lies behind.
            Assert.True(Array.IndexOf(frame, pill) < Array.IndexOf(frame, words), "The backdrop is drawn over the words.");
            Assert.True(Inside(words.Rect, backdrop));
            Assert.Equal(highContrast ? 1f : prompt.BackdropAlpha, pill.Color.A, 0.01f);
            // Dividing by the text colour's own alpha leaves the fade alone: an ink alpha of 0.8
            // drawn at 0.4 counts as 0.5.
            alphas.Add(words.Color.A / ink.A);
        }

        Assert.True(alphas.Min() >= prompt.MinAlpha - 0.01f, $"The hint faded to {alphas.Min()}.");
        Assert.Equal(1f, alphas.Max(), 0.02f);
        // With reduced motion the hint must hold steady at full strength; otherwise it must really
        // come down to its floor, so a hint that never fades fails too.
        if (reduceMotion)
            Assert.Equal(1f, alphas.Min(), 0.01f);
        else
            Assert.Equal(prompt.MinAlpha, alphas.Min(), 0.05f);
    }

    /// <summary>
    /// Allows half a unit on each side for rounding: an inner right edge at 100.4 still fits an
    /// outer one at 100, while 100.6 does not.
    /// </summary>
    private static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.Right <= outer.Right + 0.5f && inner.Bottom <= outer.Bottom + 0.5f;

    private static RecordingGameManager GameWith(string description)
    {
        var game = new RecordingGameManager();
        // The dictionary keys must match the ids in the chapter's links. The clue below is given
        // no picture, though the card test expects one for it, so its path has to come from
        // somewhere other than this record.
        game.Persons["Bellmore"] = new PersonInfo { Id = "Bellmore", Name = "Bellmore", Description = description, FaceImage = new("art/faces/bellmore.png") };
        game.Clues["pond_weed"] = new ClueInfo { Id = "pond_weed", Name = "Pond weed", Description = description };
        return game;
    }

    /// <summary>The fixture chapter with its narration shown at once, so the lines' own timing does not decide what is on screen.</summary>
    private static ConversationHarness Cards(RecordingGameManager? game = null, RecordingSoundManager? sound = null,
        Action<Dravik.Engine.Hosting.ServiceRegistry>? register = null)
    {
        var conversation = new ConversationHarness("cards", game, sound, register);
        var narration = conversation.Manager.NarrativeTextController!;
        // Set after the harness has built the view and before the caller steps it, so the first
        // line already appears whole.
        narration.UsePerCharAnimation = false;
        return conversation;
    }

    /// <summary>Taps the first person's or clue's link and lets its card slide in.</summary>
    private static void ShowCard(ConversationHarness conversation, bool person)
    {
        if (person)
            RestAtPerson(conversation);
        else
            RestAtClue(conversation);
        conversation.TapLink();
        // Half a second has to cover the slide, because callers measure the card as being at rest.
        conversation.Host.StepSeconds(0.5);
    }

    private static void RestAtPerson(ConversationHarness conversation) => RestAtLink(conversation, "person");

    private static void RestAtClue(ConversationHarness conversation) => RestAtLink(conversation, "clue");

    /// <summary>
    /// Moves from rest to rest until the first link on the active panel has an id containing the
    /// kind, ignoring case, and leaves that link untapped for the caller. Other links on the way
    /// are tapped, so walking to the clue can also learn a person and show that card. The limit of
    /// 20 rests keeps a chapter without such a link from looping for ever.
    /// </summary>
    private static void RestAtLink(ConversationHarness conversation, string kind)
    {
        for (var i = 0; i < 20; i++)
        {
            conversation.RunUntilWaiting();
            var words = conversation.Manager.CurrentlyActiveTextPanel?.WordsText;
            // The state is tested first, because the panel can be null and its words are read only
            // while a link is awaited.
            if (conversation.Manager.State == ConversationState.WaitForTapLink && words!.Links[0].Id.Contains(kind, StringComparison.OrdinalIgnoreCase))
                return;
            // A rest at some other link takes a tap on the link itself; any other rest takes a tap
            // anywhere.
            if (conversation.Manager.State == ConversationState.WaitForTapLink)
                conversation.TapLink();
            else
                conversation.TapAnywhere();
        }
        Assert.Fail($"Never came to the {kind} link.");
    }
}
