using Aerovant.Content;
using Aerovant.Service;

namespace Aerovant.Dev;

/// <summary>
/// The service sells what the game draws: each airplane of the hangar's catalogue must be a type of the game's, with the same
/// template, name, side and paints, in the same order, and each type of the game must be on the catalogue. The chat takes
/// lines in the game's languages.
/// </summary>
internal static class CatalogueCheck
{
    public static IEnumerable<string> Run()
    {
        var sold = Catalogue.Airplanes.ToDictionary(item => item.Id);
        foreach (var airframe in Airframes.All)
        {
            if (!sold.Remove(airframe.Id, out var item))
            {
                yield return $"catalogue: no airplane {airframe.Id} ({airframe.Template})";
                continue;
            }

            foreach (var difference in Differences(airframe, item))
                yield return $"catalogue: airplane {airframe.Id} {difference}";
        }

        foreach (var item in sold.Values)
            yield return $"catalogue: airplane {item.Id} ({item.Package}) is no type of the game's";

        if (!ChatLanguages.Codes.Order().SequenceEqual(Game.Languages.Codes.Order()))
            yield return $"chat: the service takes lines in {string.Join(", ", ChatLanguages.Codes)} but the game speaks {string.Join(", ", Game.Languages.Codes)}";
    }

    private static IEnumerable<string> Differences(Airframe airframe, Item item)
    {
        if (item.Package != airframe.Template)
            yield return $"is drawn by \"{airframe.Template}\" but sold as \"{item.Package}\"";
        if (item.Name != airframe.Name)
            yield return $"is called \"{airframe.Name}\" but sold as \"{item.Name}\"";
        if (item.Side != airframe.Team)
            yield return $"flies for side {airframe.Team} but is sold to side {item.Side}";

        var paints = airframe.Paints.Select(livery => (livery.Id, livery.Name));
        var sold = item.Paints.Select(paint => (paint.Id, paint.Name));
        if (!paints.SequenceEqual(sold))
            yield return $"has the paints {string.Join(", ", paints)} but is sold with {string.Join(", ", sold)}";
    }
}
