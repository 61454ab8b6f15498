/*
 * Looks up the picture of each station in three city plans and collects the names in one set
 * across the cities, so a picture shared by two stations fails even when they are in different
 * cities.
 */
using Pyrelane.Game.Cities;
using Pyrelane.Game.FireStation.Layout;

namespace Pyrelane.Game.Tests.FireStation.Layout;

/// <summary>Every station of the three cities ships its picture, whole and in the shape the panels lay it out in.</summary>
public sealed class StationPicturesTests
{
    [Fact]
    public void Each_station_of_each_city_has_its_own_picture_and_a_city_without_pictures_has_none()
    {
        var pictures = new HashSet<string>(StringComparer.Ordinal);
        foreach (var city in new[] { CityId.IdleCity, CityId.CapitalCity, CityId.DesertCity })
            foreach (var site in CityPlans.For(city).Stations)
            {
                var picture = StationPictures.Find(city, site.StationId);
                Assert.NotNull(picture);
                Assert.Equal((StationPictures.Width, StationPictures.Height), ((int)picture.Width, (int)picture.Height));
                Assert.True(pictures.Add(picture.Name), $"{city} {site.StationId} shares a picture");
                // A repeated lookup must return the same instance, not an equal copy.
                Assert.Same(picture, StationPictures.Find(city, site.StationId));
            }

        // The fixed total also catches a station that vanishes from a plan, which the loop alone
        // would pass over.
        Assert.Equal(9, pictures.Count);
        Assert.Null(StationPictures.Find(CityId.EventCity, 1));
        Assert.Equal("station-capital-city-2", StationPictures.FileName(CityId.CapitalCity, 2));
    }
}
