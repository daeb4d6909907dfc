using Dravik.ContentGen.Art.Backgrounds;
using Dravik.ContentGen.Art.Faces;

namespace Dravik.ContentGen;

/// <summary>Every file the generator writes, relative to the content directory.</summary>
public static class Catalogue
{
    public static IEnumerable<Job> All(string root)
    {
        yield return Background("manor_hall", ManorHall.Draw);
        yield return Background("pool", Pool.Draw);
        yield return Background("study", Study.Draw);
        yield return Background("kitchen", Kitchen.Draw);
        yield return Background("garden", Garden.Draw);
        yield return Background("library", Library.Draw);
        yield return Background("boathouse", Boathouse.Draw);
        yield return Background("guest_room", GuestRoom.Draw);
        yield return Background("village_street", VillageStreet.Draw);
        foreach (var person in Person.Cast)
        {
            var moods = person.Id == "you" ? [Mood.Neutral] : Mood.All;
            foreach (var mood in moods)
            {
                string name = mood.Suffix.Length == 0 ? person.Id : $"{person.Id}_{mood.Suffix}";
                yield return new Job($"art/faces/{name}.png", () => ImageCheck.Encode(FacePainter.Draw(person, mood), 512, 512, alpha: false, previewFactor: 1));
            }
        }
        yield return new Job("art/ui/title.png", () => ImageCheck.Encode(Title.Draw(), 1080, 1920, alpha: false));
        yield return new Job("art/ui/menu_bg.png", () => ImageCheck.Encode(MenuBackground.Draw(), 1080, 1920, alpha: false));
    }

    private static Job Background(string name, Func<Imaging.Canvas> draw) =>
        new($"art/backgrounds/{name}.png", () => ImageCheck.Encode(draw(), 1080, 1920, alpha: false));
}
