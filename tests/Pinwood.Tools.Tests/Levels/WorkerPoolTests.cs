using System.Diagnostics;
using Pinwood.Tools.Levels;

namespace Pinwood.Tools.Tests.Levels;

/// <summary>The pool of long-lived workers, with a shell script standing in for the tool's worker.</summary>
public class WorkerPoolTests
{
    /// <summary>
    /// Notes each id it is handed in <paramref name="log"/>; wins every level but 3, which it fails, and 4, on which it
    /// dies; writes a line of noise before each outcome.
    /// </summary>
    private static Func<ProcessStartInfo> Worker(string log) => () => new ProcessStartInfo("/bin/sh")
    {
        ArgumentList =
        {
            "-c",
            $$"""
            while IFS= read -r line; do
              id=$(printf '%s' "$line" | cut -f3)
              echo "$id $(printf '%s' "$line" | cut -f5)" >> '{{log}}'
              echo "[info] playing"
              case $id in
                3) echo "fail 3 too hard" ;;
                4) exit 1 ;;
                *) echo "ok $id" ;;
              esac
              echo "{{WorkerPool.Done}}"
            done
            """,
        },
    };

    [Fact]
    public void Every_job_gets_one_outcome_in_the_given_order_and_a_dead_worker_is_replaced()
    {
        var log = Path.GetTempFileName();
        try
        {
            // weights put level 6 first and level 1 last
            var jobs = Enumerable.Range(1, 6).Select(id => new WorkerPool.Job(id % 2 == 0 ? "even" : "odd", id, [$"--x{id}"], id)).ToList();

            var outcomes = WorkerPool.Run("test", "levels verify-chunk", jobs, workers: 1, worker: Worker(log));

            Assert.Equal([1, 2, 3, 4, 5, 6], outcomes.Select(o => o.Level));
            Assert.Equal(["odd", "even", "odd", "even", "odd", "even"], outcomes.Select(o => o.Set));
            Assert.Equal([true, true, false, false, true, true], outcomes.Select(o => o.Ok));
            Assert.Equal("too hard", outcomes[2].Text);
            Assert.Equal("the worker stopped before this level", outcomes[3].Text);
            // one worker, heaviest first: the levels after the death went to a new worker; each job came with its own options
            Assert.Equal(["6 --x6", "5 --x5", "4 --x4", "3 --x3", "2 --x2", "1 --x1"], File.ReadAllLines(log));
        }
        finally { File.Delete(log); }
    }

    [Fact]
    public void Several_workers_share_the_queue()
    {
        var log = Path.GetTempFileName();
        try
        {
            var jobs = new[] { 1, 2, 5, 6, 7, 8, 9, 10 }.Select(id => new WorkerPool.Job("s", id, ["--x"], 0)).ToList();

            var outcomes = WorkerPool.Run("test", "levels verify-chunk", jobs, workers: 3, worker: Worker(log));

            Assert.All(outcomes, o => Assert.True(o.Ok));
            Assert.Equal(jobs.Select(j => j.Id), outcomes.Select(o => o.Level));
            Assert.Equal(jobs.Select(j => j.Id).Order(), File.ReadAllLines(log).Select(l => int.Parse(l.Split(' ')[0])).Order());
        }
        finally { File.Delete(log); }
    }
}
