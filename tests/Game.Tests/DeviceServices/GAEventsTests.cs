/*
 * Builds the analytics event names under an Arabic culture and compares them with fixed strings,
 * so that names stay the same on devices of any language.
 */
using System.Globalization;
using Rerodazuvev.Game.Scripts;
using Rerodazuvev.Game.Scripts.Config;

namespace Rerodazuvev.Game.Tests.DeviceServices;

public class GAEventsTests
{
    [Fact]
    public void TheBuiltNamesUsePlainDigitsAndEnumNamesInAnyCulture()
    {
        var previous = CultureInfo.CurrentCulture;
        try
        {
            // .NET takes the minus sign of an integer from the current culture, which makes -10
            // the telling case.
            CultureInfo.CurrentCulture = new CultureInfo("ar-SA");
            Assert.Equal(
                new[] { "enclosure_LION", "Travel_SAVANA", "tutorial_19", "numberOfVisitors_1234567", "numberOfAnimals10_LION", "numberOfAnimals-10_TREX" },
                new[]
                {
                    GAEvents.UNLOCK_ENCLOSURE(nameof(ResourceType.LION)), GAEvents.TRAVEL_TO_ZONE(nameof(SceneType.SAVANA)), GAEvents.TUTORIAL(19),
                    GAEvents.NUMBER_OF_VISITORS(1234567), GAEvents.NUMBER_OF_ANIMALS(10, ResourceType.LION), GAEvents.NUMBER_OF_ANIMALS(-10, ResourceType.TREX),
                });
        }
        finally { CultureInfo.CurrentCulture = previous; }
    }
}
