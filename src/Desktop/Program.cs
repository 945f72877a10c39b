System.Console.WriteLine("Tight Spot is not playable yet: the desktop host is still being built.");
