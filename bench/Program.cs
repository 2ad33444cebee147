foreach (var (n, v, u) in Pinwood.Bench.DrawBench.Quick()) System.Console.WriteLine($"figure {n} {v:0.###} {u}");
return 0;
