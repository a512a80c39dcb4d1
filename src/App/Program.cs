System.Console.WriteLine("PutAway");
