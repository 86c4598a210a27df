System.Console.WriteLine("Lumadrift");
