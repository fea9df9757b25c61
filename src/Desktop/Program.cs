Console.WriteLine("hitchyard");
