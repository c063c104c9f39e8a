Console.WriteLine("Vandrelle Slicer");
