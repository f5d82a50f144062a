/*
 * Looks up the saved step by its id and stores the id of the step after it, while Validate refuses
 * a saved id that the list does not hold.
 */
using Ruda.Data;
using Ruda.User;

namespace Ruda.Server;

/// <summary>Moves the tutorial on by one step. A profile without a step stands on the first.</summary>
public sealed class SetNextTutorialStepRequestHandler(RequestContext context) : RulesHandler<SetNextTutorialStepRequest>(context)
{
    private const string Finished = "Finished";

    private int CurrentIndex =>
        Player.TutorialProgress.Step is { Length: > 0 } id ? World.Tutorial.Steps.FindIndex(step => step.Id == id) : 0;

    protected override string? Validate(SetNextTutorialStepRequest request) => World.Tutorial.Steps.HasIndex(CurrentIndex)
        ? null
        : $"Current saved tutorial step with id {Player.TutorialProgress.Step} does not exist";

    protected override LocalServerResponse Perform(SetNextTutorialStepRequest request)
    {
        // With three steps, index 2 leads to index 3, which has no element, so Finished is stored.
        // No step is then found under that id unless one bears it, and CurrentIndex becomes -1.
        Player.TutorialProgress.Step = World.Tutorial.Steps.ElementAtOrDefault(CurrentIndex + 1)?.Id ?? Finished;
        Blocks.Add(BlockKey.Tutorial, Player.TutorialProgress);
        return Ok();
    }
}
