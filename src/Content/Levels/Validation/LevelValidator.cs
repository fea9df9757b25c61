namespace Hitchyard.Content.Levels;

/// <summary>
/// Validates a level: every field on its own first, then, when those are sound, how the parts sit
/// together and whether the solution path parks. Every message names the file and the field.
/// </summary>
public static class LevelValidator
{
    internal const string ExpertSolutionField = "expertSolution";

    /// <summary>The problems of a level; empty when it is valid.</summary>
    public static IReadOnlyList<string> Validate(LevelData level, string fileName)
    {
        var problems = new LevelProblems(fileName);
        LevelFieldChecks.Check(level, fileName, problems);
        if (problems.Count > 0) return problems.Messages;

        var solids = LevelSolids.Collect(level);
        LevelPlacementChecks.Check(level, solids, problems);
        SolutionPathChecks.Check(level, level.Solution, solids, problems);
        if (level.ExpertSolution.Count > 0) SolutionPathChecks.Check(level, level.ExpertSolution, solids, problems.ForPath(ExpertSolutionField));
        return problems.Messages;
    }
}
