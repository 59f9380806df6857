/*
 * Plays a new zoo for up to 25 game minutes, then checks its stored keys and values against
 * SavedKeys. A key the game begins to store without a row in that table fails here, as does a
 * value the table's checks would alter.
 */
using System.Globalization;
using Rerodazuvev.Autoplay.Running;
using Rerodazuvev.Engine.Core;
using Rerodazuvev.Engine.Persistence;
using Rerodazuvev.Game.Content;
using Rerodazuvev.Game.Scripts.Saves;

namespace Rerodazuvev.Autoplay.Tests.Play;

/// <summary>What a played game stores, checked against the table the saved file is read with.</summary>
public class StoredKeysTests
{
    public StoredKeysTests()
    {
        World.RethrowComponentErrors = true;
        GameSetup.Install();
    }

    [Fact]
    public void EveryKeyAPlayedZooStoresHasItsRowAndEveryValueReadsBackUnchanged()
    {
        using var run = new HeadlessAutoplay(seed: 1, tutorialDone: false);
        run.PlayUntil(() => false, maxGameSeconds: 25 * 60);
        var saved = run.Preferences.Saved;
        // Without this, a run that stalled early would pass with hardly any keys checked.
        Assert.True(saved.Ints.Count > 60, $"only {saved.Ints.Count} values stored: the run did not get far");

        var unknown = saved.Ints.Keys.Concat(saved.Strings.Keys).Where(k => SavedKeys.Find(k) is null).ToList();
        Assert.True(unknown.Count == 0, "keys without a row: " + string.Join(", ", unknown));

        // Numbers are checked as text, written in the invariant culture so that -1 reads "-1"
        // whatever the machine's settings.
        var values = saved.Ints.Select(kv => new StoredValue(kv.Key, StoredSection.Ints, StoredKind.Number, kv.Value.ToString(CultureInfo.InvariantCulture)))
            .Concat(saved.Strings.Select(kv => new StoredValue(kv.Key, StoredSection.Strings, StoredKind.Text, kv.Value)));
        // Any outcome but Kept counts as a change and is listed as key=text.
        var changed = values.Where(v => SavedKeys.Schema.Check(v).Outcome != StoredValueOutcome.Kept).Select(v => $"{v.Key}={v.Text}").ToList();
        Assert.True(changed.Count == 0, "values the file's checks would change: " + string.Join(", ", changed));
    }
}
