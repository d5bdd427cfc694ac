/*
 * Writes random game stores into a temporary folder, damages them, and checks that the game still
 * starts and keeps what the damage spared. Run gives each case its own thread and a time limit;
 * RunCase lets one of the Damage methods build the folder and say which records and gun slots must
 * survive, then passes those to Check. Expectations come from comparing bytes or raw JSON before
 * and after the damage, not from asking the stores. Prefs, DataManager and ResourceManager are
 * reached statically, so cases run one after another.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Armorer.Engine;
using Armorer.Engine.Tests.Storage;
using Armorer.Game.Build.Database;
using Armorer.Game.Frame;
using Armorer.Game.Menus;

namespace Armorer.Game.Tests.Storage;

/// <summary>
/// Seeded damage to every stored format, each case checked the same way: the game starts into its
/// first screen, every record the damage did not touch is read back, and after a second start
/// (with the first start's own writes in between) nothing the first start read is lost and no
/// temporary file is left. A case is rebuilt from the seed and its number alone.
/// </summary>
internal static class StoreFuzz
{
    /// <summary>
    /// The numeric value goes into the random seed of a case, so reordering the members changes
    /// which cases are drawn.
    /// </summary>
    public enum Format
    {
        Preferences,
        DataFiles,
        SlotLists,
        Settings,
    }

    public sealed class Result
    {
        public int Cases { get; set; }

        /// <summary>
        /// Grows once the first start has returned all that was expected; a case that fails earlier
        /// adds nothing. The test uses it to notice a run that expected nothing.
        /// </summary>
        public int RecordsChecked { get; set; }

        /// <summary>
        /// At most 1 for a run, since Run returns at the first hang. The hung case is left out of
        /// Cases, Damage and CaseMilliseconds.
        /// </summary>
        public int Hangs { get; set; }

        public List<string> Failures { get; } = [];

        public Dictionary<string, int> Damage { get; } = [];

        /// <summary>
        /// Time for the whole case: building the folder, both starts and the cleanup, not one start
        /// alone.
        /// </summary>
        public List<double> CaseMilliseconds { get; } = [];
    }

    /// <summary>
    /// Value is a boxed int, float or string, and its type decides which getter Read calls. A Key
    /// starting with "d" and the marker means DataManager, which knows the record without that "d".
    /// </summary>
    private sealed record Record(string Key, object Value);

    /// <summary>
    /// Keeps the fuzzed keys apart from game keys such as "Coins", which the game may rewrite
    /// during a start.
    /// </summary>
    private const string Marker = "fz_";

    /// <summary>Runs <paramref name="cases"/> cases; one that does not finish within <paramref name="hangAfter"/> counts as a hang and ends the run.</summary>
    public static Result Run(Format format, int seed, int cases, TimeSpan hangAfter)
    {
        var result = new Result();
        for (var i = 0; i < cases; i++)
        {
            string? failure = null;
            // Stays "?" when a case fails while its folder is still being built, before the damage
            // is known.
            string damage = "?";
            var watch = Stopwatch.StartNew();
            var worker = new Thread(() =>
            {
                // An exception that escaped a thread would end the whole process, so it becomes
                // text that the loop reads after Join.
                try
                {
                    RunCase(format, new Random(HashCode.Combine(seed, (int)format, i)), result, d => damage = d);
                }
                catch (Exception e)
                {
                    failure = e.GetType().Name + ": " + e.Message;
                }
            });
            worker.Start();
            // A thread cannot be forced to stop, and a stuck one may still be using the static
            // stores, so no further case can be trusted and the run ends here.
            if (!worker.Join(hangAfter))
            {
                result.Hangs++;
                result.Failures.Add($"{format} seed {seed} case {i} ({damage}): no start within {hangAfter.TotalSeconds} s");
                return result;
            }

            result.CaseMilliseconds.Add(watch.Elapsed.TotalMilliseconds);
            result.Cases++;
            result.Damage[damage] = result.Damage.GetValueOrDefault(damage) + 1;
            if (failure is not null)
                result.Failures.Add($"{format} seed {seed} case {i} ({damage}): {failure}");
        }

        return result;
    }

    private static void RunCase(Format format, Random random, Result result, Action<string> damageDone)
    {
        // A new name for each case keeps files of an earlier one from reaching this start.
        var folder = Path.Combine(Path.GetTempPath(), "armorer-fuzz-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var (damage, expected, slots) = format switch
            {
                Format.Preferences => DamagePreferences(random, folder),
                Format.DataFiles => DamageDataFiles(random, folder),
                Format.SlotLists => DamageSlotLists(random, folder),
                _ => DamageSettings(random, folder),
            };
            // Reported before Check, so that a failure or a hang in either start is listed with
            // its damage.
            damageDone(damage);
            Check(folder, expected, slots, result);
        }
        finally
        {
            Remove(folder);
        }
    }

    /// <summary>Two starts: the first reads every undamaged record and writes one; the second reads all the first one had.</summary>
    private static void Check(string folder, List<Record> expected, Dictionary<(string Gun, int Slot), (string Name, bool Locked)> slots, Result result)
    {
        Dictionary<string, string> seen;
        using (var game = new GameStart(folder))
        {
            Require(game.ScreenIsUp, "the first start did not reach the screen");
            // Equals compares boxed values, so the type must match too: "absent" returned for a
            // missing int record is unequal to any number.
            foreach (var record in expected)
                Require(Equals(Read(record.Key, record.Value), record.Value), $"lost the undamaged record {record.Key}");
            foreach (var ((gun, slot), (name, locked)) in slots)
            {
                var read = ResourceManager.GetGunForId(gun)!.gunBuilds[slot];
                Require(read.name == name && read.locked == locked, $"lost the undamaged slot {slot} of gun {gun}");
            }

            result.RecordsChecked += expected.Count + slots.Count;
            // Taken before the two writes below. It also holds records the damage altered but left
            // readable: whatever value the first start saw, the second must see again.
            seen = Everything();
            Prefs.SetString(Marker + "after", "p");
            DataManager.SetString(Marker + "after", "d");
        }

        using (var again = new GameStart(folder))
        {
            Require(again.ScreenIsUp, "the second start did not reach the screen");
            var now = Everything();
            foreach (var (key, value) in seen)
                Require(now.GetValueOrDefault(key) == value, $"the first start's writes lost {key}");
            // Everything looks up numbered keys only, so the two "after" keys need this check of
            // their own.
            Require(Prefs.GetString(Marker + "after") == "p" && DataManager.GetString(Marker + "after", "") == "d", "a write of the first start was lost");
        }

        // Looked for after both starts have been disposed, and only at the top level of the
        // folder.
        Require(Directory.GetFiles(folder, "*.tmp").Length == 0, "a temporary file was left");
    }

    /// <summary>
    /// HasKey decides whether a preference exists, because no default is reserved: int.MinValue + 1
    /// could be a drawn value. For strings the default begins with a NUL, which Text does not draw.
    /// </summary>
    private static object Read(string key, object like) => key.StartsWith("d" + Marker, StringComparison.Ordinal)
        ? DataManager.GetString(key[1..], "\0absent")
        : like switch
        {
            int => Prefs.GetInt(key, int.MinValue + 1) is var i && Prefs.HasKey(key) ? i : "absent",
            float => Prefs.HasKey(key) ? Prefs.GetFloat(key, float.NaN) : "absent",
            _ => Prefs.HasKey(key) ? Prefs.GetString(key, "\0absent") : "absent",
        };

    /// <summary>Every marked record of both stores as text, by store and key.</summary>
    private static Dictionary<string, string> Everything()
    {
        var all = new Dictionary<string, string>();
        for (var n = 0; n < 40; n++)
        {
            foreach (var key in new[] { Marker + "i" + n, Marker + "f" + n, Marker + "s" + n })
            {
                // Joining the results of the three getters shows a change in type as well as in
                // value. The "p" and "d" prefixes keep equal keys of the two stores apart.
                if (Prefs.HasKey(key))
                    all["p" + key] = Prefs.GetString(key, "") + "|" + Prefs.GetInt(key, 0) + "|" + Prefs.GetFloat(key, 0f).ToString(CultureInfo.InvariantCulture);
            }

            var d = Marker + n;
            if (DataManager.HasKey(d))
                all["d" + d] = DataManager.GetString(d, "");
        }

        return all;
    }

    private static (string, List<Record>, Dictionary<(string, int), (string, bool)>) DamagePreferences(Random random, string folder)
    {
        var path = Path.Combine(folder, PreferenceStore.FileName);
        var records = WritePreferences(random, path, random.Next(1, 30));
        var bytes = File.ReadAllBytes(path);
        // One case in eight replaces the file altogether. Its records are gone with it, so nothing
        // is expected back and only the starts are tested.
        if (random.Next(8) == 0)
        {
            var kind = StoreDamage.NonRegularKinds[random.Next(StoreDamage.NonRegularKinds.Length)];
            File.Delete(path);
            StoreFolder.PlantNonRegular(kind, path);
            return (StoreDamage.NonRegular, [], []);
        }

        var damage = StoreDamage.ByteKinds[random.Next(StoreDamage.ByteKinds.Length)];
        var damaged = StoreDamage.Apply(random, bytes, damage);
        File.WriteAllBytes(path, damaged);
        // The damage may have spared some lines, so each record is judged by its own bytes.
        return (damage, [.. records.Where(r => Intact(damaged, bytes, PreferenceKey(r.Key)))], []);
    }

    private static (string, List<Record>, Dictionary<(string, int), (string, bool)>) DamageDataFiles(Random random, string folder)
    {
        // One to three of the six numbers, in rising order. The choices have gaps, for example 2
        // and 10 without those between.
        var numbers = new[] { 0, 1, 2, 3, 5, 10 }.OrderBy(_ => random.Next()).Take(random.Next(1, 4)).Order().ToArray();
        var records = new List<Record>();
        var files = new Dictionary<int, byte[]>();
        var n = 0;
        foreach (var number in numbers)
        {
            var lines = new StringBuilder();
            // n runs on across the files, so a key occurs in one file only. A file may get no
            // lines at all.
            for (var i = random.Next(0, 15); i > 0; i--, n++)
            {
                var value = StoredText.Clean(Text(random));
                records.Add(new Record("d" + Marker + n, value));
                lines.Append(JsonRecord.ToJson(new DataManager.KeyValue { key = Marker + n, value = value })).Append('\n');
            }

            files[number] = Encoding.UTF8.GetBytes(lines.ToString());
            File.WriteAllBytes(DataPath(folder, number), files[number]);
        }

        // About a third of the files are left off the list. Their records are still expected, so
        // the start has to find data files the list does not name.
        var listed = numbers.Where(_ => random.Next(3) > 0).Select(x => DataPath(folder, x)).ToList();
        var prefs = Path.Combine(folder, PreferenceStore.FileName);
        var store = new PreferenceStore(prefs);
        store.SetString(AdsManager.GDPR_CONSENT, "true");
        store.SetString(DataManager.filePathKey, JsonRecord.ToJson(new DataManager.FilePaths { filePtahs = listed }));

        if (random.Next(5) == 0)
        {
            // The preference file, and with it the list of data files, is what the damage takes.
            var damage = StoreDamage.ByteKinds[random.Next(StoreDamage.ByteKinds.Length)];
            // The data files are untouched here, so all their records are expected even if the
            // list can no longer be read.
            File.WriteAllBytes(prefs, StoreDamage.Apply(random, File.ReadAllBytes(prefs), damage));
            return ("list: " + damage, records, []);
        }

        var target = numbers[random.Next(numbers.Length)];
        var path = DataPath(folder, target);
        if (random.Next(8) == 0)
        {
            File.Delete(path);
            StoreFolder.PlantNonRegular(StoreDamage.NonRegularKinds[random.Next(StoreDamage.NonRegularKinds.Length)], path);
            // With its bytes emptied, no key of the lost file can be found below. Comparing each
            // other file with itself then holds for the keys it contains.
            files[target] = [];
            return (StoreDamage.NonRegular, [.. records.Where(r => files.Values.Any(f => Intact(f, f, DataKey(r.Key[1..]))))], []);
        }

        var kind = StoreDamage.ByteKinds[random.Next(StoreDamage.ByteKinds.Length)];
        var original = files[target];
        files[target] = StoreDamage.Apply(random, original, kind);
        File.WriteAllBytes(path, files[target]);
        // The files are searched as one, because damage can make a key collide with one in another
        // file: a single flipped bit turns fz_4 into fz_5. That key then occurs twice and neither
        // record is expected.
        var all = files.Values.SelectMany(f => f).ToArray();
        var sound = files.Where(f => f.Key != target).SelectMany(f => f.Value).ToArray();
        return (kind, [.. records.Where(r => Intact(all, [.. sound, .. original], DataKey(r.Key[1..])))], []);
    }

    private static (string, List<Record>, Dictionary<(string, int), (string, bool)>) DamageSlotLists(Random random, string folder)
    {
        var path = Path.Combine(folder, PreferenceStore.FileName);
        var records = WritePreferences(random, path, random.Next(0, 10));
        var store = new PreferenceStore(path);
        var slots = new Dictionary<(string, int), (string, bool)>();
        var damage = StoreDamage.ByteKinds[random.Next(StoreDamage.ByteKinds.Length)];
        foreach (var gun in new[] { "1", "2", "3" })
        {
            var builds = Enumerable.Range(0, random.Next(0, 7)).Select(_ => new GunBuild { name = StoredText.Clean(Text(random)), locked = random.Next(2) == 0 }).ToArray();
            var json = JsonRecord.ToJson(new PrefManagerSim.GunBuildsJson { gunBuilds = builds });
            // Only gun 1 is damaged; guns 2 and 3 show whether a broken list harms its neighbours.
            // The damaged text is stored as an ordinary value, so the preference file stays well
            // formed and all its marked records remain expected.
            var damaged = gun == "1" ? StoreDamage.Apply(random, json, damage) : json;
            store.SetString("save_gun_builds" + gun, damaged);
            // Judged on the cleaned text, as the expected names were cleaned too.
            foreach (var (slot, build) in IntactSlots(json, StoredText.Clean(damaged), builds))
                slots[(gun, slot)] = (build.name, build.locked);
        }

        return (damage, records, slots);
    }

    private static (string, List<Record>, Dictionary<(string, int), (string, bool)>) DamageSettings(Random random, string folder)
    {
        var path = Path.Combine(folder, PreferenceStore.FileName);
        var records = WritePreferences(random, path, random.Next(0, 10));
        var store = new PreferenceStore(path);
        // Here the files stay well formed and the values are the damage: a key may receive an int,
        // a float or a text, whatever type the game reads it as.
        string[] preferences = ["Coins", "Diamonds", "NewUser", "last_loaded1", "last_loaded2", "selected_gun", "LastRewardTime", "PendingRewardValue", "TotalSessionCount",
            "dontShowAgain", "GameOverLeftforRate", "TopScoreChangedLeftForRate", "PendingSessionData", "camera_permission", "sense", "BestScore", "Lvl_1", AdsManager.GDPR_CONSENT];
        foreach (var key in preferences.Where(_ => random.Next(2) == 0))
        {
            switch (random.Next(3))
            {
                case 0:
                    store.SetInt(key, Int(random));
                    break;
                case 1:
                    store.SetFloat(key, Float(random));
                    break;
                default:
                    store.SetString(key, Text(random));
                    break;
            }
        }

        var lines = new StringBuilder();
        // These values skip StoredText.Clean because Check does not expect them back; only the
        // marked preference records are compared.
        foreach (var key in new[] { "timescale", "smoke", "music", "auto reload", "vibration", "TchSns", "locked_1", "gn_1", "dontShowAgain", "canShow" }.Where(_ => random.Next(2) == 0))
            lines.Append(JsonRecord.ToJson(new DataManager.KeyValue { key = key, value = Text(random) })).Append('\n');
        File.WriteAllText(DataPath(folder, 0), lines.ToString());
        return ("values", records, []);
    }

    /// <summary>A sound preference file of marked records of every kind; the records written.</summary>
    private static List<Record> WritePreferences(Random random, string path, int count)
    {
        // Callers read the file or open a second store on it straight after this method, so they
        // depend on each Set call having reached the disk when it returns.
        var store = new PreferenceStore(path);
        if (random.Next(6) > 0)
            store.SetString(AdsManager.GDPR_CONSENT, "true");
        var records = new List<Record>();
        for (var i = 0; i < count; i++)
        {
            Record record = random.Next(3) switch
            {
                0 => new Record(Marker + "i" + i, Int(random)),
                1 => new Record(Marker + "f" + i, Float(random)),
                _ => new Record(Marker + "s" + i, StoredText.Clean(Text(random))),
            };
            _ = record.Value switch
            {
                int v => store.SetInt(record.Key, v),
                float v => store.SetFloat(record.Key, v),
                _ => store.SetString(record.Key, (string)record.Value),
            };
            records.Add(record);
        }

        return records;
    }

    /// <summary>
    /// A record is undamaged when its key occurs once in the damaged bytes and the line holding it
    /// there is byte for byte the line it had.
    /// </summary>
    private static bool Intact(byte[] damaged, byte[] original, byte[] key)
    {
        var at = IndexOf(damaged, key, 0);
        // A key found twice leaves it open which value wins, so such a record is not expected.
        // Both copies of a duplicated line drop out this way.
        if (at < 0 || IndexOf(damaged, key, at + 1) >= 0)
            return false;
        var from = IndexOf(original, key, 0);
        return from >= 0 && Line(damaged, at).SequenceEqual(Line(original, from));
    }

    /// <summary>
    /// The line around an offset, with its newline. In "a\nbc\n" offset 3 gives "bc\n". A line that
    /// lost its newline therefore differs from the original.
    /// </summary>
    private static ReadOnlySpan<byte> Line(byte[] bytes, int at)
    {
        var start = Array.LastIndexOf(bytes, (byte)'\n', Math.Max(at - 1, 0)) + 1;
        // At offset 0 the search above looks at byte 0 itself, and a newline there would put the
        // start past the offset.
        if (at == 0)
            start = 0;
        var end = Array.IndexOf(bytes, (byte)'\n', at);
        return bytes.AsSpan(start, (end < 0 ? bytes.Length : end + 1) - start);
    }

    private static int IndexOf(byte[] bytes, byte[] part, int from)
    {
        var i = bytes.AsSpan(from).IndexOf(part);
        // The span counts from its own beginning, so from is added to give an offset into the
        // whole array.
        return i < 0 ? -1 : from + i;
    }

    /// <summary>
    /// The closing quote and colon keep fz_i1 from matching inside fz_i12. If the writer put a
    /// space before the colon nothing would match, and no record would be expected.
    /// </summary>
    private static byte[] PreferenceKey(string key) => Encoding.UTF8.GetBytes("\"" + key + "\":");

    /// <summary>
    /// Tied to the compact form JsonRecord.ToJson has to write, with no space after the colon.
    /// </summary>
    private static byte[] DataKey(string key) => Encoding.UTF8.GetBytes("\"key\":\"" + key + "\"");

    /// <summary>The slots of a damaged list that are, element for element, what was stored at their place.</summary>
    private static IEnumerable<(int, GunBuild)> IntactSlots(string json, string damaged, GunBuild[] builds)
    {
        var result = new List<(int, GunBuild)>();
        try
        {
            using var before = JsonDocument.Parse(json);
            using var after = JsonDocument.Parse(damaged);
            // Valid JSON can still have lost the list, for example when it was replaced by null or
            // 5; then no slot is expected.
            if (after.RootElement.ValueKind != JsonValueKind.Object || !after.RootElement.TryGetProperty("gunBuilds", out var list) || list.ValueKind != JsonValueKind.Array)
                return result;
            var old = before.RootElement.GetProperty("gunBuilds").EnumerateArray().Select(e => e.GetRawText()).ToArray();
            var i = 0;
            foreach (var element in list.EnumerateArray())
            {
                // Position counts as well as content: with an element inserted at the front, the
                // old first slot now stands second and no longer matches. Only the first three
                // places are ever expected, though up to six builds are written.
                if (i < old.Length && element.GetRawText() == old[i] && i < 3)
                    result.Add((i, builds[i]));
                i++;
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // A list the damage made unreadable as a whole: no slot of it is expected back.
            result.Clear();
        }

        return result;
    }

    private static int Int(Random random) => random.Next(5) switch
    {
        0 => int.MinValue,
        1 => int.MaxValue,
        2 => random.Next(-3, 100),
        _ => random.Next(int.MinValue, int.MaxValue),
    };

    private static float Float(Random random) => random.Next(5) switch
    {
        0 => float.MaxValue,
        1 => -float.Epsilon,
        2 => 0f,
        _ => (float)((random.NextDouble() - 0.5) * Math.Pow(10, random.Next(-40, 39))),
    };

    private static string Text(Random random)
    {
        // Texts that look like numbers, JSON syntax or line separators, and a lone surrogate,
        // which has no UTF-8 form. The random characters below stop before 0x3000, so a surrogate
        // comes only from this list.
        string[] odd = ["", "NaN", "Infinity", "-Infinity", "1e39", "-1e39", "-0", "99999999999999999999", "-3", "0.25", "abc", "{", "\"", "\\", "\ud800", "null", " 7 ", "\u2028", "\U0001F600"];
        if (random.Next(3) == 0)
            return odd[random.Next(odd.Length)];
        var text = new StringBuilder();
        for (var i = random.Next(0, 24); i > 0; i--)
            text.Append((char)(random.Next(4) == 0 ? random.Next(0x20, 0x3000) : random.Next(0x20, 0x7f)));
        return text.ToString();
    }

    private static string DataPath(string folder, int n) => Path.Combine(folder, "data_" + n.ToString(CultureInfo.InvariantCulture) + "_file.json");

    private static void Require(bool condition, string what)
    {
        // The exception passes through RunCase, which still removes the folder, and Run records it
        // as the failure of the case.
        if (!condition)
            throw new InvalidOperationException(what);
    }

    private static void Remove(string folder)
    {
        foreach (var entry in Directory.EnumerateFileSystemEntries(folder))
        {
            // Planted links go first, so the recursive delete meets none. LinkTarget is set even
            // when the target is missing, and File.Delete removes the link, not what it points to.
            if (new FileInfo(entry).LinkTarget is not null)
                File.Delete(entry);
        }

        Directory.Delete(folder, true);
    }
}
