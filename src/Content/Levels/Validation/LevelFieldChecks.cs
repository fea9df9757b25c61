/*
 * Validates a level's values one field at a time and records what is wrong in a shared
 * LevelProblems, under a path such as "roads[2].heading", instead of throwing or returning a
 * result. Check is the way in: it hands the level, or one part of it, to a private check for each
 * area. Those lean on the helpers of LevelProblems for points, headings, sizes and rectangles, and
 * add the rules that join fields, such as scene number against mode. Where a later test needs an
 * earlier value, the earlier result guards it, so a broken field gives a message and not an
 * exception.
 */
using System.Text.RegularExpressions;
using Hitchyard.Content.Models;
using Hitchyard.Engine;

namespace Hitchyard.Content.Levels;

/// <summary>Checks each field on its own: present where required, numbers in range, names known, lists well formed.</summary>
internal static partial class LevelFieldChecks
{
    /// <summary>The most rewinds a level may give.</summary>
    public const int MaxRewinds = 99;

    /// <summary>The fastest speed a solution path may ask for, in km/h.</summary>
    public const float MaxPathSpeed = 40f;

    /// <summary>The largest ground side, in metres.</summary>
    public const float MaxGroundSide = 1000f;

    /// <summary>The most items in one row of obstacles, and the most solution waypoints: enough for any level, and a bound on the work.</summary>
    public const int MaxRowCount = 100, MaxWaypoints = 1000;

    /// <summary>
    /// Goes through the areas in turn and carries on after a problem, so one run reports faults
    /// from different parts of the level together. The order of the calls sets the order of the
    /// messages; the checks share no other state than the problem list.
    /// </summary>
    public static void Check(LevelData level, string fileName, LevelProblems problems)
    {
        CheckHeader(level, fileName, problems);
        CheckGround(level.Ground, problems);
        if (level.Sky is SkyData sky)
        {
            problems.Heading("sky.sunHeading", sky.SunHeading);
            problems.InRange("sky.sunElevation", sky.SunElevation, 5f, 90f);
        }
        // The scene number decides whether a slot is forbidden or required. In the open world the
        // slot and the things that depend on it must be absent; elsewhere CheckSlot reports a
        // missing one.
        if (LevelSceneRules.IsOpenWorld(level.SceneIndex))
        {
            // Nothing there may wait for or point at a slot.
            if (level.Slot != null) problems.Add("slot", "must be left out in the open world, which has no slot");
            if (level.Checkpoints.Count > 0) problems.Add("checkpoints", "must be left out in the open world: they open a slot");
            if (level.SlotRow.Count > 0) problems.Add("slotRow", "must be left out in the open world: it ends in a slot");
            // FindIndex gives the first arrow or -1, so a level with arrows at props 2 and 5 gets
            // one message, for props[2].
            int arrow = level.Props.FindIndex(p => p.Kind == PropKind.Arrow);
            if (arrow >= 0) problems.Add($"props[{arrow}].kind", "must not be \"arrow\" in the open world: an arrow points at the slot");
        }
        else CheckSlot(level.Slot, problems);
        CheckSpawns(level.Spawns, problems);
        CheckTrailer(level, problems);
        CheckScenery(level, problems);
        CheckObstacles(level.Obstacles, problems);
        CheckParkedCars(level.ParkedCars, problems);
        CheckActors(level, problems);
        CheckObjectives(level, problems);
        CheckExtras(level, problems);
        // The solution path is not optional: an empty list fails the minimum of 2 waypoints, in
        // the open world too.
        CheckSolution(level.Solution, problems);
        CheckExpertSolution(level, problems);
    }

    /// <summary>The one-touch path: only where the scene is also an expert level, and forward only.</summary>
    private static void CheckExpertSolution(LevelData level, LevelProblems problems)
    {
        // An empty list means that the level has no one-touch path, which is allowed. Without this
        // return CheckSolution would demand at least 2 waypoints from every level.
        if (level.ExpertSolution.Count == 0) return;
        const string field = LevelValidator.ExpertSolutionField;
        if (level.SceneIndex is int scene && !LevelSceneRules.IsAlsoExpertLevel(scene))
            problems.Add(field, $"is only for the scenes that are also expert levels ({LevelSceneRules.FirstSharedExpertScene} to {LevelSceneRules.LastSharedExpertScene})");
        // The one-touch path obeys the same limits on waypoint count, spacing and speed as the
        // normal one, so the check is shared. ForPath receives this path's field name, because
        // CheckSolution itself writes "solution" in its messages.
        CheckSolution(level.ExpertSolution, problems.ForPath(field));
        // Looks at the gear of the first waypoint as well, although no segment ends there. A gear
        // left out counts as forward, the default, and passes. Only the first reverse waypoint is
        // named.
        int reverse = level.ExpertSolution.FindIndex(p => p.Gear == Gear.Reverse);
        if (reverse >= 0) problems.Add($"{field}[{reverse}].gear", "must be forward: the one-touch wheel has no reverse");
    }

    /// <summary>
    /// The tests that compare the scene with the file name and the mode run only once the scene
    /// number is known to be valid. With a missing or impossible number they would add misleading
    /// follow-up messages.
    /// </summary>
    private static void CheckHeader(LevelData level, string fileName, LevelProblems problems)
    {
        if (string.IsNullOrWhiteSpace(level.Name)) problems.Add("name", "is missing");
        if (level.SceneIndex is not int scene)
        {
            problems.Add("sceneIndex", "is missing");
        }
        else if (!LevelSceneRules.IsLevelScene(scene) && !LevelSceneRules.IsOpenWorld(scene))
        {
            problems.Add("sceneIndex", $"must be a level scene, 3 to 52 or 54 to 93, or the open world 53 (was {scene})");
        }
        else
        {
            // A file name that does not fit the pattern skips this comparison and is no problem in
            // itself. For "level-007.json" the group is "007", which parses to 7; a scene of 8
            // then gives "must be 7", with the leading zeros trimmed.
            var match = FileNamePattern().Match(fileName);
            if (match.Success && int.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture) != scene)
                problems.Add("sceneIndex", $"must be {match.Groups[1].Value.TrimStart('0')} to match the file name (was {scene})");
            if (level.Mode is LevelMode mode && mode != LevelSceneRules.ModeOf(scene))
                problems.Add("mode", $"must be \"{Name(LevelSceneRules.ModeOf(scene))}\" for scene {scene} (was \"{Name(mode)}\")");
        }
        // Stands outside the scene branches so that a missing mode is reported even when the scene
        // number is missing or wrong too.
        if (level.Mode == null) problems.Add("mode", "is missing");
        // Zero rewinds is a valid choice and differs from leaving the field out, which is
        // reported. The range is inclusive, so 0 and 99 pass while -1 and 100 fail.
        if (level.Rewinds is not int rewinds) problems.Add("rewinds", "is missing");
        else if (rewinds is < 0 or > MaxRewinds) problems.Add("rewinds", $"must be between 0 and {MaxRewinds} (was {rewinds})");
        problems.Positive("timeLimit", level.TimeLimit);
    }

    private static void CheckGround(GroundData? ground, LevelProblems problems)
    {
        // Required has to come first: the lines below read the ground's fields without a null test
        // of their own.
        if (!problems.Required("ground", ground)) return;
        problems.Point("ground.center", ground!.Center);
        // The call to Size guards the reads of Value after it, since && stops there when the size
        // is missing or bad. A side of exactly 1000 m passes, and a ground too large both ways
        // gives one message.
        if (problems.Size("ground.size", ground.Size) && (ground.Size!.Value.Width > MaxGroundSide || ground.Size.Value.Length > MaxGroundSide))
            problems.Add("ground.size", $"must be at most {MaxGroundSide} m a side (was {ground.Size.Value})");
    }

    private static void CheckSlot(SlotData? slot, LevelProblems problems)
    {
        if (!problems.Required("slot", slot)) return;
        problems.Point("slot.position", slot!.Position);
        problems.Heading("slot.heading", slot.Heading);
        problems.Positive("slot.width", slot.Width);
        problems.Positive("slot.length", slot.Length);
        // An empty gap is allowed and stands for the default of the vehicle that parks, so only a
        // given one is tested. Whether the gap fits the slot's length is judged in
        // LevelPlacementChecks.
        if (slot.TriggerGap != null) problems.Positive("slot.triggerGap", slot.TriggerGap);
    }

    private static void CheckSpawns(List<SpawnData> spawns, LevelProblems problems)
    {
        // With no spawn points the loop below does nothing, so this is the only message about
        // them.
        if (spawns.Count == 0) problems.Add("spawns", "must hold at least one spawn point");
        for (int i = 0; i < spawns.Count; i++)
        {
            problems.Point($"spawns[{i}].position", spawns[i].Position);
            problems.Heading($"spawns[{i}].heading", spawns[i].Heading);
        }
    }

    private static void CheckTrailer(LevelData level, LevelProblems problems)
    {
        // A level without a trailer block is treated as one with mode None, the default of
        // TrailerData. It therefore still fails in a scene that calls for a hitched or hitch-up
        // trailer.
        var trailer = level.Trailer ?? new TrailerData();
        // The scene dictates the trailer mode only for level scenes. The open world may use
        // whichever mode it likes, and a missing or invalid scene number has been reported by
        // CheckHeader.
        if (level.SceneIndex is int scene && LevelSceneRules.IsLevelScene(scene))
        {
            var expected = LevelSceneRules.TrailerModeOf(scene);
            if (trailer.Mode != expected)
                problems.Add("trailer.mode", $"must be \"{Name(expected)}\" for scene {scene} (was \"{Name(trailer.Mode)}\")");
        }
        // The mode as written in the level, not the expected one, decides which fields are looked
        // at from here on. Only hitch-up continues to the zone and window tests.
        if (trailer.Mode != TrailerMode.HitchUp)
        {
            if (trailer.HitchZone != null) problems.Add("trailer.hitchZone", "is only for \"hitchUp\" levels");
            return;
        }
        problems.Rect("trailer.hitchZone", trailer.HitchZone);
        if (trailer.Window is not HeadingWindow window)
        {
            problems.Add("trailer.window", "is missing");
            return;
        }
        // Written as a negated "all good" test so that NaN fails: comparisons with NaN are false,
        // and the negation turns that into a problem. Because min must be below max, a window
        // cannot run through north: [170, 190] passes and [350, 10] does not. The return keeps a
        // broken window out of the comparisons below.
        if (!(window.Min >= 0f && window.Min < window.Max && window.Max <= 360f))
        {
            problems.Add("trailer.window", $"must be [min, max] with 0 <= min < max <= 360 (was {window})");
            return;
        }
        // The waiting trailer stands behind the zone's heading, so the zone must face the way the car hitches.
        if (trailer.HitchZone != null && float.IsFinite(trailer.HitchZone.Heading) && !window.Contains(MathX.NormalizeAngle360(trailer.HitchZone.Heading)))
            problems.Add("trailer.hitchZone.heading", $"must lie inside trailer.window {window} (was {LevelProblems.Format(trailer.HitchZone.Heading)})");
        // Applies only where HitchWindowOf knows a window for the scene; a null result ends the
        // test. The level must then repeat that window exactly, as an overlapping or narrower one
        // counts as different.
        if (level.SceneIndex is int s && LevelSceneRules.HitchWindowOf(s) is HeadingWindow game && game != window)
            problems.Add("trailer.window", $"must be {game}, the window the car's hitch uses in scene {s} (was {window})");
    }

    private static void CheckScenery(LevelData level, LevelProblems problems)
    {
        for (int i = 0; i < level.Roads.Count; i++)
        {
            problems.Point($"roads[{i}].center", level.Roads[i].Center);
            problems.Size($"roads[{i}].size", level.Roads[i].Size);
            problems.Heading($"roads[{i}].heading", level.Roads[i].Heading);
        }
        // Painted lines go through Segment, so they need both ends and at least 0.2 m between
        // them. The same holds for the double lines below.
        for (int i = 0; i < level.Lines.Count; i++) Segment($"lines[{i}]", level.Lines[i].From, level.Lines[i].To, problems);
        for (int i = 0; i < level.Bays.Count; i++)
        {
            problems.Point($"bays[{i}].position", level.Bays[i].Position);
            problems.Heading($"bays[{i}].heading", level.Bays[i].Heading);
            problems.Positive($"bays[{i}].width", level.Bays[i].Width);
            problems.Positive($"bays[{i}].length", level.Bays[i].Length);
        }
        for (int i = 0; i < level.DoubleLines.Count; i++) Segment($"doubleLines[{i}]", level.DoubleLines[i].From, level.DoubleLines[i].To, problems);
    }

    private static void CheckObstacles(List<ObstacleData> obstacles, LevelProblems problems)
    {
        for (int i = 0; i < obstacles.Count; i++)
        {
            var o = obstacles[i];
            string at = $"obstacles[{i}]";
            problems.Heading(at + ".heading", o.Heading);
            if (o.Height != null) problems.Positive(at + ".height", o.Height);
            // Which of position, size, ends and count are needed depends on the kind, so an
            // obstacle without one gets only its heading and height checked.
            if (o.Kind is not ObstacleKind kind)
            {
                problems.Add(at + ".kind", "is missing");
                continue;
            }
            // One end is enough to count as a run. An obstacle with "from" but no "to" is then
            // told about the missing end, rather than being asked for a position.
            bool run = o.From != null || o.To != null;
            if (kind == ObstacleKind.Building)
            {
                problems.Point(at + ".position", o.Position);
                problems.Size(at + ".size", o.Size);
                if (run) problems.Add(at, "is a building: give it a position and a size, not from and to");
            }
            else if (ObstacleLayout.IsRun(kind))
            {
                // Kinds that IsRun accepts are laid from end to end as one stretch. Both ends are
                // compulsory, and a count has no meaning for them.
                Segment(at, o.From, o.To, problems);
                if (o.Position != null) problems.Add(at + ".position", $"is not used by a {ObstacleLayout.Describe(kind)}: lay it from one point to another");
                if (o.Count != null) problems.Add(at + ".count", $"is not used by a {ObstacleLayout.Describe(kind)}");
            }
            else if (run)
            {
                // Other kinds become a row when ends are given. The count must be 2 to 100: a
                // single item belongs at a position, and the upper limit bounds the number of
                // pieces one entry can produce.
                Segment(at, o.From, o.To, problems);
                if (o.Position != null) problems.Add(at, "must have either a position or from and to, not both");
                if (o.Count is not int count) problems.Add(at + ".count", "is missing (a row needs the number of items)");
                else if (count is < 2 or > MaxRowCount) problems.Add(at + ".count", $"must be between 2 and {MaxRowCount} (was {count})");
            }
            else
            {
                problems.Point(at + ".position", o.Position);
                if (o.Count != null) problems.Add(at + ".count", "needs from and to (a row)");
            }
            // Comes after the branches because it holds for single items, rows and runs alike.
            // Only a building takes its size from the level.
            if (kind != ObstacleKind.Building && o.Size != null) problems.Add(at + ".size", $"is only for buildings (a {ObstacleLayout.Describe(kind)} has a fixed size)");
        }
    }

    private static void CheckParkedCars(List<ParkedCarData> cars, LevelProblems problems)
    {
        for (int i = 0; i < cars.Count; i++)
        {
            var car = cars[i];
            problems.Point($"parkedCars[{i}].position", car.Position);
            problems.Heading($"parkedCars[{i}].heading", car.Heading);
            // Model and colour are optional, and null skips the test. The model has to match a
            // name in CarModels.Names; the message lists the valid ones.
            if (car.Model != null && !CarModels.Names.Contains(car.Model))
                problems.Add($"parkedCars[{i}].model", $"must be one of the garage's cars ({string.Join(", ", CarModels.Names)}) (was \"{car.Model}\")");
            if (car.Color != null && !Color.TryParseHtml(car.Color, out _))
                problems.Add($"parkedCars[{i}].color", $"must be a colour like \"#2A6FDB\" (was \"{car.Color}\")");
        }
    }

    private static void CheckActors(LevelData level, LevelProblems problems)
    {
        for (int i = 0; i < level.Traffic.Count; i++)
        {
            var path = level.Traffic[i];
            string at = $"traffic[{i}]";
            // With fewer than two points there is no stretch to measure, so the rest of this
            // path's checks, the car count included, are skipped and the loop moves to the next
            // path.
            if (path.Waypoints.Count < 2) { problems.Add(at + ".waypoints", $"must hold at least 2 points (has {path.Waypoints.Count})"); continue; }
            bool finite = true;
            // The &= operator calls Point for each waypoint even after one has failed, so the bad
            // ones are all reported. The result then tells whether distances and the path's length
            // can be computed.
            for (int w = 0; w < path.Waypoints.Count; w++) finite &= problems.Point($"{at}.waypoints[{w}]", path.Waypoints[w]);
            for (int w = 1; finite && w < path.Waypoints.Count; w++)
                if (Distance(path.Waypoints[w - 1], path.Waypoints[w]) < MinimumWaypointGap)
                    problems.Add($"{at}.waypoints[{w}]", $"must be at least {MinimumWaypointGap} m from the one before");
            // A path with 0 cars is allowed. The length test runs only for a count in range and
            // sound waypoints, and it uses the TrafficPlacement rules, so that the cars can be
            // spread along the path.
            if (path.Cars is < 0 or > 10) problems.Add(at + ".cars", $"must be between 0 and 10 (was {path.Cars})");
            else if (finite && TrafficPlacement.Length(path) < TrafficPlacement.LengthFor(path.Cars))
                problems.Add(at + ".cars", $"do not fit: {path.Cars} cars need a path of at least {LevelProblems.Format(TrafficPlacement.LengthFor(path.Cars))} m");
        }
        // Each light is compared only with those before it, so a clash is reported once, at the
        // later light. Three lights sharing junction 0 and approach 1 give three messages: 1
        // against 0, then 2 against 0 and 2 against 1.
        for (int i = 0; i < level.TrafficLights.Count; i++)
        {
            var light = level.TrafficLights[i];
            string at = $"trafficLights[{i}]";
            problems.Point(at + ".position", light.Position);
            problems.Heading(at + ".heading", light.Heading);
            if (light.Approach is < 0 or > 3) problems.Add(at + ".approach", $"must be 0 to 3 (A to D) (was {light.Approach})");
            if (light.Junction < 0) problems.Add(at + ".junction", $"must be 0 or more (was {light.Junction})");
            // The stop line may be left out, and such a light holds nobody; only a given rectangle
            // is checked.
            if (light.StopLine != null) problems.Rect(at + ".stopLine", light.StopLine);
            // A junction's controller has one set of lamps for each approach.
            for (int j = 0; j < i; j++)
                if (level.TrafficLights[j].Junction == light.Junction && level.TrafficLights[j].Approach == light.Approach)
                    problems.Add(at + ".approach", $"is already taken at junction {light.Junction} by trafficLights[{j}]");
        }
        for (int i = 0; i < level.Barriers.Count; i++)
        {
            var barrier = level.Barriers[i];
            string at = $"barriers[{i}]";
            if (barrier.Arms.Count is < 1 or > 2) problems.Add(at + ".arms", $"must hold one or two arms (has {barrier.Arms.Count})");
            for (int a = 0; a < barrier.Arms.Count; a++)
            {
                problems.Point($"{at}.arms[{a}].position", barrier.Arms[a].Position);
                problems.Heading($"{at}.arms[{a}].heading", barrier.Arms[a].Heading);
                problems.Positive($"{at}.arms[{a}].length", barrier.Arms[a].Length);
            }
            problems.Rect(at + ".zone", barrier.Zone);
        }
        for (int i = 0; i < level.Zones.Count; i++)
        {
            var zone = level.Zones[i];
            string at = $"zones[{i}]";
            if (zone.Kind == null) problems.Add(at + ".kind", "is missing");
            problems.Rect(at + ".area", zone.Area);
            if (zone.Kind == ZoneKind.StopTraffic && zone.Paths.Count > 0) problems.Add(at + ".paths", "is only for \"startTraffic\" zones");
            // Adds up the cars of the linked paths to keep the limit of five for one zone. Paths
            // with 3 and 2 cars just pass, and 3 and 3 fail with 6. A path named twice counts
            // twice.
            int cars = 0;
            foreach (int p in zone.Paths)
            {
                // The index is tested before it is used, so a wrong one is reported and adds
                // nothing to the sum.
                if (p < 0 || p >= level.Traffic.Count) problems.Add(at + ".paths", $"must name traffic paths 0 to {level.Traffic.Count - 1} (was {p})");
                else cars += level.Traffic[p].Cars;
            }
            if (cars > 5) problems.Add(at + ".paths", $"must start at most 5 cars (starts {cars})");
        }
        for (int i = 0; i < level.Props.Count; i++)
        {
            var prop = level.Props[i];
            string at = $"props[{i}]";
            if (prop.Kind == null) problems.Add(at + ".kind", "is missing");
            problems.Point(at + ".position", prop.Position);
            problems.Heading(at + ".heading", prop.Heading);
            // Zero and negative speeds pass here; only NaN and the infinities are rejected.
            if (!float.IsFinite(prop.Speed)) problems.Add(at + ".speed", $"must be a finite number (was {LevelProblems.Format(prop.Speed)})");
            PropPathChecks.Check(prop, at, problems);
        }
    }

    private static void CheckObjectives(LevelData level, LevelProblems problems)
    {
        for (int i = 0; i < level.Checkpoints.Count; i++)
        {
            problems.Point($"checkpoints[{i}].position", level.Checkpoints[i].Position);
            problems.Heading($"checkpoints[{i}].heading", level.Checkpoints[i].Heading);
            problems.Positive($"checkpoints[{i}].width", level.Checkpoints[i].Width);
        }
        for (int i = 0; i < level.Guides.Count; i++)
        {
            problems.Point($"guides[{i}].position", level.Guides[i].Position);
            problems.Heading($"guides[{i}].heading", level.Guides[i].Heading);
        }
        for (int i = 0; i < level.RewardBoxes.Count; i++)
        {
            problems.Point($"rewardBoxes[{i}].position", level.RewardBoxes[i].Position);
            problems.Heading($"rewardBoxes[{i}].heading", level.RewardBoxes[i].Heading);
        }
        for (int i = 0; i < level.SlotRow.Count; i++)
        {
            problems.Point($"slotRow[{i}].position", level.SlotRow[i].Position);
            problems.Heading($"slotRow[{i}].heading", level.SlotRow[i].Heading);
            problems.Positive($"slotRow[{i}].width", level.SlotRow[i].Width);
            problems.Positive($"slotRow[{i}].length", level.SlotRow[i].Length);
        }
        // The opening camera is optional as a whole. Once it is present, its position, target,
        // height and zone are all checked.
        if (level.StartCamera is StartCameraData start)
        {
            problems.Point("startCamera.position", start.Position);
            problems.Point("startCamera.lookAt", start.LookAt);
            problems.InRange("startCamera.height", start.Height, 0.5f, 100f);
            problems.Rect("startCamera.zone", start.Zone);
        }
    }

    /// <summary>The shortest step between two waypoints.</summary>
    public const float MinimumWaypointGap = 0.2f;

    private static void CheckSolution(List<SolutionPointData> path, LevelProblems problems)
    {
        // Returns at once, so a path that is far too long costs neither the time nor the messages
        // of checking its waypoints one by one.
        if (path.Count is < 2 or > MaxWaypoints) { problems.Add("solution", $"must hold 2 to {MaxWaypoints} waypoints (has {path.Count})"); return; }
        bool points = true;
        for (int i = 0; i < path.Count; i++) points &= problems.Point($"solution[{i}].position", path[i].Position);
        // Starts at 1 because gap and speed belong to the segment that ends at a waypoint. The
        // first is the starting place, so its speed is not looked at. A bad position switches off
        // the gap test for the whole path, but speeds are still checked.
        for (int i = 1; i < path.Count; i++)
        {
            var p = path[i];
            if (points && Distance(path[i - 1].Position!.Value, p.Position!.Value) < MinimumWaypointGap)
                problems.Add($"solution[{i}]", $"must be at least {MinimumWaypointGap} m from the waypoint before");
            // The car stops by itself where the gear changes and at the end; a speed of 0 would never get it there.
            if (!float.IsFinite(p.Speed) || p.Speed <= 0f || p.Speed > MaxPathSpeed)
                problems.Add($"solution[{i}].speed", $"must be greater than 0 and at most {MaxPathSpeed} km/h (was {LevelProblems.Format(p.Speed)})");
        }
    }

    private static void Segment(string field, GroundPoint? from, GroundPoint? to, LevelProblems problems)
    {
        // Both ends are checked before the results are combined, so two missing ends give two
        // messages. The length is measured only when both are usable, which is what makes the
        // reads of Value below valid.
        bool ok = problems.Point(field + ".from", from);
        ok &= problems.Point(field + ".to", to);
        if (ok && Distance(from!.Value, to!.Value) < MinimumWaypointGap)
            problems.Add(field, $"must run at least {MinimumWaypointGap} m from \"from\" to \"to\"");
    }

    private static float Distance(GroundPoint a, GroundPoint b) => System.Numerics.Vector2.Distance(a.ToVector2(), b.ToVector2());

    /// <summary>
    /// Gives an enum value the spelling used in level files, so messages can be copied into them:
    /// HitchUp becomes "hitchUp".
    /// </summary>
    private static string Name<T>(T value) where T : struct, Enum => System.Text.Json.JsonNamingPolicy.CamelCase.ConvertName(value.ToString());

    /// <summary>
    /// The anchors make the whole name count, without a folder in front. Letter case is ignored,
    /// and the group captures the digits with their leading zeros.
    /// </summary>
    [GeneratedRegex(@"^level-(\d+)\.json$", RegexOptions.IgnoreCase)]
    private static partial Regex FileNamePattern();
}
