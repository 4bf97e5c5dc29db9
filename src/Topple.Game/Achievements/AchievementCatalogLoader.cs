/*
 * Turns the achievements file into an AchievementCatalog, or throws a ContentException at the
 * first fault, so a caller never gets a partly checked catalog. Load finds the file and Read does
 * the work: it checks the daily count, passes each written record through one RecordReader, and
 * then makes the checks that need several records, which are repeated ids and locked multiplayer
 * levels without a reward that opens them. RecordReader remembers the id of the record it is on so
 * that its messages can name it, which means records must be read one at a time, each starting
 * with Record.
 */
using System.Globalization;
using Topple.Game.Achievements.Json;
using Topple.Game.Composition.Art;
using Topple.Game.Foundation;
using Topple.Game.Gameplay.Content;
using Topple.Game.Gameplay.Levels;

namespace Topple.Game.Achievements;

/// <summary>
/// Reads content/achievements.json. Each record must be one the game can feed and pay: an id of
/// <see cref="AchievementIds"/>, used once (a daily record's id by no other record), a known kind, reward levels
/// of its kind of reward with targets that rise, coins, saved values of the inventory, calls with the levels they
/// name, its pictures, and its name and reward texts in the texts file. A fault is refused with the record named.
/// </summary>
public static class AchievementCatalogLoader
{
    public const string FileName = "achievements.json";

    /// <summary>
    /// Inclusive; 0 is allowed too and is distinct from a missing count, which is refused.
    /// </summary>
    public const int MaxDailyShown = 10;

    /// <summary>
    /// The cap is for one reward level, not for the sum of an achievement's levels.
    /// </summary>
    public const int MaxCoins = 100_000;

    /// <param name="multiplayer">The multiplayer levels: calls name them, and each one locked by achievements needs a reward that opens it.</param>
    /// <param name="textKeys">The keys of the texts file, which must hold each record's texts.</param>
    public static AchievementCatalog Load(string contentRoot, IReadOnlyList<LevelDataMultiplayer> multiplayer, IReadOnlySet<string> textKeys) =>
        Read(Path.Combine(contentRoot, FileName), multiplayer, textKeys);

    /// <summary>
    /// Positions in the multiplayer list matter: a call's index is compared with them, so
    /// reordering the levels changes what the authored calls open.
    /// </summary>
    public static AchievementCatalog Read(string file, IReadOnlyList<LevelDataMultiplayer> multiplayer, IReadOnlySet<string> textKeys)
    {
        ArgumentNullException.ThrowIfNull(multiplayer);
        ArgumentNullException.ThrowIfNull(textKeys);
        var multiplayerLevels = multiplayer.Count;
        var written = ContentReader.Read(file, AchievementsJsonContext.Default.AchievementsFile);
        var daily = written.CountShowDailyAchievement ?? throw new ContentException(file, "countShowDailyAchievement", "missing: how many daily achievements a day shows");
        if (daily is < 0 or > MaxDailyShown)
        {
            throw new ContentException(file, "countShowDailyAchievement", $"expected a whole number from 0 to {MaxDailyShown}, found {daily}");
        }

        // The pattern refuses a missing list and an empty one alike.
        if (written.Achievements is not { Count: > 0 } list)
        {
            throw new ContentException(file, "achievements", "expected a list of achievement records");
        }

        var reader = new RecordReader(file, multiplayerLevels, textKeys);
        var records = new List<AchievementData>(list.Count);
        // Keeps each id's position with its record, so that a clash can name the earlier entry and
        // look at its kind.
        var seen = new Dictionary<string, (int At, AchievementData Record)>(StringComparer.Ordinal);
        for (var i = 0; i < list.Count; i++)
        {
            var at = $"achievements[{i}]";
            // The record is checked in full before its id is compared with earlier ones, so a
            // repeated record with another fault is reported for that fault first.
            var record = reader.Record(list[i] ?? throw new ContentException(file, at, "expected an achievement record, found null"), at);
            if (seen.TryGetValue(record.id, out var earlier))
            {
                // Both cases are refused; this only chooses the message that explains why.
                var daily2 = record.specialType == AchievementData.EnSpecialType.DAILY || earlier.Record.specialType == AchievementData.EnSpecialType.DAILY;
                throw new ContentException(file, at + ".id", daily2
                    ? $"the record \"{record.id}\": a daily record's id must be its own, but achievements[{earlier.At}] uses it too; a feed would count for both"
                    : $"the record \"{record.id}\": the id is used by achievements[{earlier.At}] already");
            }

            seen[record.id] = (i, record);
            records.Add(record);
        }

        // Only calls paid as rewards count. OpenLevel calls in tapAfterCompleteEvent are left out,
        // as are MoveToLevel calls, which show a level without unlocking it.
        var opened = records.SelectMany(r => r.rewardEvent).SelectMany(l => l.invokingFunc).Where(c => c.func == AchievementCall.EnFunc.OpenLevel).Select(c => c.index).ToHashSet();
        for (var i = 0; i < multiplayer.Count; i++)
        {
            // The index counts from 0 and the message's level number from 1, so index 4 is
            // reported as level 5.
            if (multiplayer[i].typeLock == LevelDataMultiplayer.EnTypeLockLevel.ACHIEVEMENTS && !opened.Contains(i))
            {
                throw new ContentException(file, "achievements", $"multiplayer level {i + 1} opens only by an achievement's reward, but no record's reward opens it (an \"OpenLevel\" call with index {i})");
            }
        }

        return new AchievementCatalog(daily, records);
    }

    /// <summary>
    /// One reader serves the whole file. Its helpers either return a checked value or throw through
    /// Fail, so code after a check can rely on it.
    /// </summary>
    private sealed class RecordReader(string file, int multiplayerLevels, IReadOnlySet<string> textKeys)
    {
        /// <summary>
        /// Set at the start of Record and read by Fail; until then it still holds the previous
        /// record's id.
        /// </summary>
        private string id = string.Empty;

        public AchievementData Record(AchievementFile written, string at)
        {
            // Thrown directly rather than through Fail, which would blame the record read before
            // this one.
            id = string.IsNullOrWhiteSpace(written.Id) ? throw new ContentException(file, at + ".id", "missing: the id the game feeds the achievement by") : written.Id;
            if (!AchievementIds.All.Contains(id))
            {
                Fail(at + ".id", "the game feeds no achievement of this id, so it would never count; the ids are: " + string.Join(", ", AchievementIds.All));
            }

            // The initializers run in the order written, which decides the fault reported first.
            // An absent optional setting takes its default here: both show flags become true and
            // the three counting flags false. A missing iconComplete becomes an empty name with
            // useIconComplete off.
            var data = new AchievementData
            {
                id = id,
                specialType = Kind<AchievementData.EnSpecialType>(written.SpecialType, at + ".specialType", "kind"),
                icon = Icon(written.Icon, at + ".icon") ?? Fail<string>(at + ".icon", "missing: the name of the achievement's picture"),
                iconComplete = Icon(written.IconComplete, at + ".iconComplete") ?? string.Empty,
                useIconComplete = written.IconComplete is not null,
                showBar = written.ShowBar ?? true,
                showBackgroundReward = written.ShowBackgroundReward ?? true,
                typeReward = Kind<AchievementData.EnTypeReward>(written.TypeReward, at + ".typeReward", "kind of reward"),
                tapAfterCompleteEvent = Calls(written.TapAfterCompleteEvent, at + ".tapAfterCompleteEvent", required: false),
                dontDecreaseValue = written.DontDecreaseValue ?? false,
                dontDecreaseValueAfterCompletion = written.DontDecreaseValueAfterCompletion ?? false,
                collectionUniqueValues = written.CollectionUniqueValues ?? false,
            };
            // CRYSTAL is a declared kind, so Kind lets it through, yet Achievement.GetReward
            // returns without paying it. The refusal must come before ReadLevels, which has no
            // list for this kind and would leave the record without levels.
            if (data.typeReward == AchievementData.EnTypeReward.CRYSTAL)
            {
                Fail(at + ".typeReward", "the game has no crystals, so a CRYSTAL reward would never be paid; use MONEY, SAVE_KEY or INVOKE_FUNC");
            }

            // While a SECRET achievement is collectable, each feed raises the manager's
            // OpenSecretAchievement event.
            if (id == AchievementIds.OpenAllSecretsAchievements && data.specialType == AchievementData.EnSpecialType.SECRET)
            {
                Fail(at + ".specialType", "the count of open secret achievements must not be secret itself: its own feed would count it again");
            }

            // Fills the reward lists of data in place, and needs typeReward to be set already.
            ReadLevels(written, data, at);
            // The fault is placed at the id because the text key is built from it: id "X" needs
            // the text "Achievement_X".
            Text(AchievementCatalog.NameKey(id), at + ".id");
            return data;
        }

        /// <summary>
        /// Goes through all three possible lists, not just the one that fits, so that levels
        /// written under the wrong kind are refused instead of silently ignored. A misplaced list
        /// is a fault even when it is empty.
        /// </summary>
        private void ReadLevels(AchievementFile written, AchievementData data, string at)
        {
            var lists = new (string Name, List<LevelFile?>? Levels, AchievementData.EnTypeReward[] Kinds)[]
            {
                ("rewardCash", written.RewardCash, [AchievementData.EnTypeReward.MONEY]),
                ("rewardSavingKey", written.RewardSavingKey, [AchievementData.EnTypeReward.SAVE_KEY]),
                ("rewardEvent", written.RewardEvent, [AchievementData.EnTypeReward.INVOKE_FUNC]),
            };
            foreach (var (name, levels, kinds) in lists)
            {
                var selected = kinds.Contains(data.typeReward);
                if (!selected && levels is not null)
                {
                    Fail($"{at}.{name}", $"belongs to another kind of reward than {data.typeReward}; remove it or change 'typeReward'");
                }

                if (!selected)
                {
                    continue;
                }

                if (levels is not { Count: > 0 })
                {
                    Fail($"{at}.{name}", $"missing: at least one reward level for a {data.typeReward} reward");
                }

                // Starting from 0 lets any positive first target pass. Targets 10, 25, 25 fail at
                // the third, since a level must ask for more than the one before it.
                var previous = 0f;
                // Fail has thrown by now if the list was null, but its void form does not tell the
                // compiler so, hence the "!".
                for (var i = 0; i < levels!.Count; i++)
                {
                    var where = $"{at}.{name}[{i}]";
                    var level = levels[i] ?? Fail<LevelFile>(where, "expected a reward level, found null");
                    var target = level.TargetValue ?? Fail<float>(where + ".targetValue", "missing: the value that reaches this level");
                    // The finite test is needed for NaN, which answers false to both "<= 0" and
                    // "<= previous" and would slip through; an infinite target could not be
                    // reached by counting.
                    if (!float.IsFinite(target) || target <= 0)
                    {
                        Fail(where + ".targetValue", $"expected a target above 0, found {Number(target)}");
                    }

                    if (target <= previous)
                    {
                        Fail(where + ".targetValue", $"targets must rise from level to level: {Number(target)} follows {Number(previous)}");
                    }

                    previous = target;
                    AddLevel(data, level, target, where);
                }
            }
        }

        /// <summary>
        /// Appends to the one list that typeReward selects. Achievement.GetReward indexes that list
        /// by the number of rewards collected, so the file's order is the order of payment.
        /// </summary>
        private void AddLevel(AchievementData data, LevelFile level, float target, string where)
        {
            switch (data.typeReward)
            {
                case AchievementData.EnTypeReward.MONEY:
                    var coins = level.Reward ?? Fail<int>(where + ".reward", "missing: the coins this level pays");
                    if (coins is < 1 or > MaxCoins)
                    {
                        Fail(where + ".reward", $"expected coins from 1 to {MaxCoins}, found {coins}");
                    }

                    // Fields of another kind of reward are refused so that an author does not
                    // believe they take effect. A MONEY level needs no rewardView, because its
                    // coins are shown as a number.
                    Only(level.SaveKey is null && level.SaveValue is null && level.InvokingFunc is null && level.RewardView is null, where, "a MONEY level holds only 'targetValue' and 'reward'");
                    data.rewardCash.Add(new AchievementData.LevelInt(target, coins));
                    break;
                case AchievementData.EnTypeReward.SAVE_KEY:
                    var key = level.SaveKey ?? Fail<string>(where + ".saveKey", "missing: the saved value this level writes");
                    // The reward is paid through a SaveSlot<int> opened with this key, so an
                    // unknown key or one of another type must stop here.
                    if (!SaveKeys.Find(key).Any(e => e.Type == TypeOfKey.INTEGER))
                    {
                        Fail(where + ".saveKey", $"\"{key}\" is no whole-number value of the saved-value inventory (Foundation/SaveKeys.cs)");
                    }

                    // Any whole number will do, 0 and negatives included; only its absence is a
                    // fault.
                    var value = level.SaveValue ?? Fail<int>(where + ".saveValue", "missing: the whole number written");
                    Only(level.Reward is null && level.InvokingFunc is null, where, "a SAVE_KEY level holds 'targetValue', 'saveKey', 'saveValue' and 'rewardView'");
                    data.rewardSavingKey.Add(new AchievementData.LevelString(target, key, value, View(level.RewardView, where)));
                    break;
                default:
                    // INVOKE_FUNC levels arrive here, CRYSTAL having been refused in Record. At
                    // least one call is required, since a level without any would be collected and
                    // give nothing.
                    var calls = Calls(level.InvokingFunc, where + ".invokingFunc", required: true);
                    Only(level.Reward is null && level.SaveKey is null && level.SaveValue is null, where, "an INVOKE_FUNC level holds 'targetValue', 'invokingFunc' and 'rewardView'");
                    data.rewardEvent.Add(new AchievementData.LevelEvent(target, calls, View(level.RewardView, where)));
                    break;
            }
        }

        /// <summary>
        /// Serves both a level's reward, where calls are required, and the tap after completion,
        /// where a missing or empty list simply means that no calls are authored.
        /// </summary>
        private List<AchievementCall> Calls(List<CallFile?>? written, string at, bool required)
        {
            if (written is null or { Count: 0 })
            {
                return required ? Fail<List<AchievementCall>>(at, "missing: at least one call") : [];
            }

            var calls = new List<AchievementCall>(written.Count);
            for (var i = 0; i < written.Count; i++)
            {
                var where = $"{at}[{i}]";
                var call = written[i] ?? Fail<CallFile>(where, "expected a call, found null");
                var func = Kind<AchievementCall.EnFunc>(call.Func, where + ".func", "call");
                var index = call.Index ?? Fail<int>(where + ".index", "missing: the index of the multiplayer level");
                // With 5 levels the index may be 0 to 4. When there are no multiplayer levels, no
                // index fits and every call is refused.
                if (index < 0 || index >= multiplayerLevels)
                {
                    Fail(where + ".index", $"expected a multiplayer level index from 0 to {multiplayerLevels - 1}, found {index}");
                }

                calls.Add(new AchievementCall(func, index));
            }

            return calls;
        }

        /// <summary>
        /// Returns the key and not the text; Achievement.GetRewardString translates it when the
        /// reward is shown.
        /// </summary>
        private string View(string? key, string where)
        {
            var view = key ?? Fail<string>(where + ".rewardView", "missing: the text key of what the level gives");
            Text(view, where + ".rewardView");
            return view;
        }

        private void Text(string key, string where)
        {
            if (!textKeys.Contains(key))
            {
                Fail(where, $"the texts file has no text \"{key}\"; add it in Russian and English to content/texts.json");
            }
        }

        /// <summary>
        /// Null passes through unchecked so that the caller decides: a missing icon is a fault,
        /// while a missing iconComplete is allowed.
        /// </summary>
        private string? Icon(string? name, string where)
        {
            if (name is not null && !IconNames.All.Contains(name))
            {
                Fail(where, $"expected one of the pictures {string.Join(", ", IconNames.All)}; found \"{name}\"");
            }

            return name;
        }

        private T Kind<T>(string? written, string where, string what)
            where T : struct, Enum
        {
            // TryParse also accepts numbers, so "1" would pass as MoveToLevel, the second member
            // of EnFunc; the digit test stops that, and IsDefined stops values without a member.
            // Reading written[0] cannot overrun, because TryParse has already failed on an empty
            // string. Case must match exactly.
            if (written is not null && Enum.TryParse<T>(written, ignoreCase: false, out var value) && Enum.IsDefined(value) && !char.IsDigit(written[0]))
            {
                return value;
            }

            return Fail<T>(where, $"unknown {what} {(written is null ? "(missing)" : $"\"{written}\"")}: expected one of {string.Join(", ", Enum.GetNames<T>())}");
        }

        private void Only(bool holds, string where, string rule)
        {
            if (!holds)
            {
                Fail(where, rule);
            }
        }

        /// <summary>
        /// For checks used as statements. The compiler does not see that it never returns.
        /// </summary>
        private void Fail(string where, string problem) => Fail<bool>(where, problem);

        /// <summary>
        /// Never returns; the type parameter lets it stand where a value is expected, as in "x ??
        /// Fail&lt;int&gt;(...)".
        /// </summary>
        private T Fail<T>(string where, string problem) => throw new ContentException(file, where, $"the record \"{id}\": {problem}");

        /// <summary>
        /// The invariant culture writes 2.5 with a point on every machine, as the JSON file does.
        /// </summary>
        private static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);
    }
}
