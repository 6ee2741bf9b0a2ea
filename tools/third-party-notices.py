#!/usr/bin/env python3
"""Writes the notices of the software that a build contains, read from the packages that the runtime's list of dependencies names.

Usage: third-party-notices.py FOLDER PACKAGES SYSTEM OUTPUT
  FOLDER    the published game, with Whirlsmith.deps.json
  PACKAGES  the folder that NuGet keeps its packages in
  SYSTEM    the build's system, for the heading
Each file of the folder that came from a package is named under that package, with the package's licence and the notices that it
carries; a package that says no licence stops the build."""
import json
import re
import sys
import textwrap
import xml.etree.ElementTree as ElementTree
from pathlib import Path

folder, packages, system, output = Path(sys.argv[1]), Path(sys.argv[2]), sys.argv[3], Path(sys.argv[4])
licences = Path(__file__).parent / "licences"
deps = json.loads((folder / "Whirlsmith.deps.json").read_text())

# Native libraries that carry a project of their own, whose package says only how it was packed.
NATIVE_PROJECTS = [
    (re.compile(r"openal", re.I), "OpenAL Soft", "LGPL-2.0-or-later", "https://github.com/kcat/openal-soft",
     "OpenAL Soft is a library of its own beside the program; you may put your own build of it in its place. Its source is at "
     "its home above, under the tag of its version, which is the package's first three numbers."),
    (re.compile(r"e_sqlite3", re.I), "SQLite", None, "https://sqlite.org",
     "SQLite's authors have dedicated it to the public domain."),
]
# A licence that only a web page names, as older packages did.
LICENCE_PAGES = {"https://opensource.org/licenses/MIT": "MIT", "https://licenses.nuget.org/MIT": "MIT"}
LICENCE_FILES = ("LICENSE", "LICENSE.txt", "LICENSE.TXT", "LICENSE.md", "License.txt")
NOTICE_FILES = ("THIRD-PARTY-NOTICES.txt", "THIRD-PARTY-NOTICES.TXT")


def nuspec(package_folder):
    manifest = next(package_folder.glob("*.nuspec"))
    metadata = ElementTree.parse(manifest).getroot()[0]
    values = {}
    for element in metadata:
        values[element.tag.split("}")[1]] = (element.text or "").strip(), element.attrib
    return values


texts = []  # (title, text, [package names])


def text_number(title, text, owner):
    """The number of a text in the list at the end, each text once whatever number of packages share it."""
    text = text.replace("\r\n", "\n").strip("\n")
    for number, (_, known, owners) in enumerate(texts, 1):
        if known == text:
            owners.append(owner)
            return number
    texts.append((title, text, [owner]))
    return len(texts)


def standard_licence(expression, owner):
    numbers = []
    for name in re.split(r"\s+(?:OR|AND|WITH)\s+", expression.strip("()")):
        path = licences / f"{name}.txt"
        if not path.is_file():
            sys.exit(f"third-party-notices: {owner} is under {name}, whose text is not in {licences}")
        numbers.append(text_number(f"{name} licence", path.read_text(), owner))
    return numbers


present = {path.name for path in folder.rglob("*") if path.is_file()}
sections = []
for key, library in deps["libraries"].items():
    if library["type"] == "project":
        continue
    name, version = key.split("/")
    entries = [target.get(key, {}) for target in deps["targets"].values()]
    files = sorted({Path(file).name for entry in entries for kind in ("runtime", "native", "resources") for file in entry.get(kind, {})}
                   & present)
    natives = {Path(file).name for entry in entries for file in entry.get("native", {})} & present
    if library["type"] == "runtimepack":
        # The runtime also gives the program that starts it, under the game's name.
        package_folder = packages / name.removeprefix("runtimepack.").lower() / version
        files += sorted(present & {"Whirlsmith", "Whirlsmith.exe"})
        name = ".NET runtime (" + name.removeprefix("runtimepack.") + ")"
    else:
        package_folder = packages / library["path"]
    manifest = nuspec(package_folder)
    owner = f"{name} {version}"
    licence, attributes = manifest.get("license", ("", {}))
    numbers = []
    if attributes.get("type") == "file":
        numbers.append(text_number("licence", (package_folder / licence).read_text(errors="replace"), owner))
        licence = "its own"
    else:
        expression = licence or LICENCE_PAGES.get(manifest.get("licenseUrl", ("",))[0], "")
        if not expression:
            sys.exit(f"third-party-notices: {owner} names no licence")
        own_file = next((package_folder / file for file in LICENCE_FILES if (package_folder / file).is_file()), None)
        numbers += [text_number("licence", own_file.read_text(errors="replace"), owner)] if own_file else []
        numbers += standard_licence(expression, owner) if not own_file else []
        licence = expression
    notices = [text_number("notices of what it contains", (package_folder / file).read_text(errors="replace"), owner)
               for file in NOTICE_FILES if (package_folder / file).is_file()]
    lines = [owner]
    if manifest.get("authors"):
        lines.append(f"  by {manifest['authors'][0]}" + (f", {manifest['copyright'][0]}" if manifest.get("copyright") else ""))
    lines.append(f"  licence: {licence}, text {', '.join(f'[{n}]' for n in numbers)}")
    if notices:
        lines.append(f"  its notices of what it contains: {', '.join(f'[{n}]' for n in notices)}")
    if manifest.get("projectUrl"):
        lines.append(f"  home: {manifest['projectUrl'][0]}")
    for pattern, project, project_licence, home, note in NATIVE_PROJECTS:
        native = sorted(file for file in natives if pattern.search(file))
        if native:
            lines.append(f"  {', '.join(native)} is {project}, {home}" + (f", under {project_licence}, text "
                         + ", ".join(f"[{n}]" for n in standard_licence(project_licence, f"{project} in {owner}")) if project_licence else ""))
            lines += textwrap.wrap(note, 132, initial_indent="    ", subsequent_indent="    ")
    lines += textwrap.wrap(f"files: {', '.join(files) if files else '(none: the others use it as they are built)'}", 132,
                           initial_indent="  ", subsequent_indent="    ", break_on_hyphens=False)
    sections.append("\n".join(lines))

heading = next(key.replace("/", " ") for key in deps["libraries"] if key.startswith("Whirlsmith/"))
with output.open("w", newline="\n") as notices:
    notices.write(f"""{heading} for {system}: the software that it contains, and their licences

Whirlsmith is made by Quillmoth. It is built with the libraries below, each under its own licence. Each is listed with the files of
this build that come from it; the licence texts, and the notices that the libraries carry of what they contain in turn, follow the
list, each once. The fonts' licences are beside the fonts, in content/fonts.

""")
    notices.write("\n\n".join(sections))
    for number, (title, text, owners) in enumerate(texts, 1):
        title = textwrap.fill(f"[{number}] {title}, for {', '.join(owners)}", 132, subsequent_indent="    ", break_on_hyphens=False)
        notices.write(f"\n\n\n{'=' * 100}\n{title}\n{'=' * 100}\n\n{text}\n")
